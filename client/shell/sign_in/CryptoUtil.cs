using System.Security.Cryptography;
using System.Text;

namespace Tarnvale.Client.Shell.SignIn;

/// <summary>SHA-1 digests as lower-case hexadecimal text.</summary>
public static class CryptoUtil
{
    public static string hash(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Hashes the text, then its hash and so on, power times but at least once.</summary>
    public static string hash(string text, int power)
    {
        var result = hash(text);
        for (var done = 1; done < power; done++)
        {
            result = hash(result);
        }
        return result;
    }
}
