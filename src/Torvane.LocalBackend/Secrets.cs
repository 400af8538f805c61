using System.Security.Cryptography;
using System.Text;

namespace Torvane.LocalBackend;

/// <summary>Making and comparing keys, passwords and codes.</summary>
internal static class Secrets
{
    private const int HexDigits = 48;

    public static string New() => RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);

    /// <summary>Takes the same time wherever the two differ. An empty secret matches nothing, not even another.</summary>
    public static bool Match(string? given, string expected) =>
        !string.IsNullOrEmpty(given) && CryptographicOperations.FixedTimeEquals(Digest(given), Digest(expected));

    /// <summary>What is stored of a code or a receipt: enough to know it again.</summary>
    public static string Fingerprint(string secret) => Convert.ToHexString(Digest(secret));

    private static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
