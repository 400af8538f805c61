using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Torvane.Game.Session;

/// <summary>Turns the ids of matches and players into match groups.</summary>
public static class MatchExtensions
{
    /// <summary>The group of a match id, or of a player's network id in decimal: the bytes of its MD5 digest, in order.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The digest only names a group; it protects nothing.")]
    public static Guid ToGuid(this string id) => new(MD5.HashData(Encoding.UTF8.GetBytes(id)));
}
