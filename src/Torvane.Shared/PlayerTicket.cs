using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Torvane.Shared;

/// <summary>
/// The backend's word to a match server on who is connecting. It is signed with the title secret, which both hold and no game
/// does, so the server checks it without a request.
/// </summary>
public sealed record PlayerTicket(string PlayerDatabaseId, string PlayerName)
{
    /// <summary>Enough to connect in, with room for two computers' clocks to differ.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(2);

    /// <summary>The ticket as text: its contents and their signature, joined by a point.</summary>
    public string Seal(string titleSecret, DateTimeOffset now)
    {
        var contents = $"{(now + Lifetime).ToUnixTimeSeconds()}\n{PlayerDatabaseId}\n{PlayerName}";
        var encoded = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(contents));
        return $"{encoded}.{Sign(encoded, titleSecret)}";
    }

    /// <summary>Null for a text that is forged, damaged or out of date, and for any text if the secret is empty.</summary>
    public static PlayerTicket? Open(string? text, string titleSecret, DateTimeOffset now)
    {
        if (titleSecret.Length == 0 || text?.Split('.') is not [var encoded, var signature])
            return null;

        var expected = Encoding.UTF8.GetBytes(Sign(encoded, titleSecret));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(signature), expected))
            return null;

        return Encoding.UTF8.GetString(Base64Url.DecodeFromChars(encoded)).Split('\n', 3) is [var expires, var id, var name]
            && now.ToUnixTimeSeconds() < long.Parse(expires, CultureInfo.InvariantCulture)
                ? new PlayerTicket(id, name)
                : null;
    }

    /// <summary>Whether a registration is this player's. A game keeps a name as it was typed, blanks and all.</summary>
    public bool Proves(string playerDatabaseId, string playerName) =>
        playerDatabaseId == PlayerDatabaseId && playerName.Trim() == PlayerName;

    private static string Sign(string encoded, string titleSecret) => Base64Url.EncodeToString(
        HMACSHA256.HashData(Encoding.UTF8.GetBytes(titleSecret), Encoding.UTF8.GetBytes($"player ticket {encoded}")));
}
