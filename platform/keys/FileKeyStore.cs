/*
 * Seals and opens secrets under a key derived from random bytes in a file. The constructor reads
 * that file, creating it first if there is none, and expands its content into the sealing key and
 * the device id. Both stay the same as long as the file does; without it, what was sealed before
 * can't be opened.
 */
using System.Security.Cryptography;

namespace Tarnvale.Platform.Keys;

/// <summary>A random key in a file that only the user can read. Sealed bytes are nonce, tag and AES-GCM cipher text.</summary>
public sealed class FileKeyStore : IKeyStore
{
    const int KEY_SIZE = 32;
    const int NONCE_SIZE = 12;
    const int TAG_SIZE = 16;
    const int HEADER_SIZE = NONCE_SIZE + TAG_SIZE;

    readonly byte[] sealingKey;

    public FileKeyStore(string path)
    {
        var key = readOrCreate(path);
        // The two labels keep the outputs independent, so the device id reveals nothing of the
        // sealing key.
        sealingKey = HKDF.Expand(HashAlgorithmName.SHA256, key, KEY_SIZE, "sealing"u8.ToArray());
        deviceId = Convert.ToHexStringLower(HKDF.Expand(HashAlgorithmName.SHA256, key, 16, "device id"u8.ToArray()));
    }

    public string deviceId { get; }

    public byte[] seal(byte[] secret)
    {
        var box = new byte[HEADER_SIZE + secret.Length];
        // A nonce must not repeat under one key, so each call draws a new one.
        RandomNumberGenerator.Fill(box.AsSpan(..NONCE_SIZE));
        using var cipher = new AesGcm(sealingKey, TAG_SIZE);
        cipher.Encrypt(box.AsSpan(..NONCE_SIZE), secret, box.AsSpan(HEADER_SIZE..), box.AsSpan(NONCE_SIZE..HEADER_SIZE));
        return box;
    }

    public byte[] open(byte[] sealedSecret)
    {
        // Exactly 28 bytes open to an empty secret; fewer would make the array size below
        // negative.
        if (sealedSecret.Length < HEADER_SIZE)
        {
            throw new CryptographicException("The sealed value is cut short.");
        }
        var box = sealedSecret.AsSpan();
        var secret = new byte[box.Length - HEADER_SIZE];
        using var cipher = new AesGcm(sealingKey, TAG_SIZE);
        cipher.Decrypt(box[..NONCE_SIZE], box[HEADER_SIZE..], box[NONCE_SIZE..HEADER_SIZE], secret);
        return secret;
    }

    static byte[] readOrCreate(string path)
    {
        WholeFile.removeLeftDrafts(path);
        if (!File.Exists(path))
        {
            create(path);
        }
        var key = File.ReadAllBytes(path);
        // A damaged key isn't replaced here, since a new one would change the device id.
        return key.Length == KEY_SIZE
            ? key
            : throw new IOException($"the key file {path} is damaged; restore it, or delete it to start a new account");
    }

    // Another window on the same folder may be quicker; then its key holds.
    static void create(string path) =>
        WholeFile.write(path, file => file.Write(RandomNumberGenerator.GetBytes(KEY_SIZE)), isPrivate: true, overwrite: false);
}
