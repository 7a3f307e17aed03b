using System.Security.Cryptography;
using System.Text.Json;

namespace Tarnvale.Platform.SignIn;

/// <summary>The test user's id and the secret that proves it, as hexadecimal text.</summary>
public sealed record TestIdentity(string userId, string secret);

/// <summary>
/// Keeps the test identity in a file that only the user can read, in a folder that only the user can enter. It is made
/// once: windows that start together end up with the one that was written first.
/// </summary>
sealed class TestIdentityFile(string path)
{
    const string ID_PREFIX = "test-user-";
    const int ID_BYTES = 16;
    const int SECRET_BYTES = 32;

    static readonly JsonSerializerOptions JSON = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public TestIdentity readOrCreate()
    {
        if (!File.Exists(path))
        {
            create();
        }
        return read();
    }

    TestIdentity read()
    {
        TestIdentity? identity;
        try
        {
            identity = JsonSerializer.Deserialize<TestIdentity>(File.ReadAllText(path), JSON);
        }
        catch (JsonException)
        {
            identity = null;
        }
        return identity is { userId: { } id, secret: { } secret } && isHex(id, ID_PREFIX, ID_BYTES) && isHex(secret, "", SECRET_BYTES)
            ? identity
            : throw new InvalidDataException(
                $"The test sign-in's identity {path} is damaged; restore it, or delete it to sign in as a new test user.");
    }

    void create()
    {
        var folder = Path.GetDirectoryName(path)!;
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        WholeFile.removeLeftDrafts(path);
        var identity = new TestIdentity(
            ID_PREFIX + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ID_BYTES)),
            Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SECRET_BYTES)));
        // Another window may be quicker; then its identity holds.
        WholeFile.write(path, file => JsonSerializer.Serialize(file, identity, JSON), isPrivate: true, overwrite: false);
    }

    static bool isHex(string text, string prefix, int bytes) =>
        text.Length == prefix.Length + 2 * bytes && text.StartsWith(prefix, StringComparison.Ordinal)
        && text[prefix.Length..].All(char.IsAsciiHexDigitLower);
}
