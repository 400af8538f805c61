using System.Security.Cryptography;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Storage;

namespace Torvane.LocalBackend.Accounts;

/// <summary>Stored as numbers.</summary>
internal enum CodePurpose
{
    Settle = 0,
    Recover = 1,
}

/// <summary>
/// Codes that prove an e-mail address. Each works once and not for long, and a new one replaces the one before.
/// </summary>
internal sealed class EmailCodes(Database database, BackendFolder folder, TimeProvider time)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(15);

    /// <summary>Without the letters and digits that are taken for one another.</summary>
    private const string Alphabet = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    /// <summary>A recovery code comes back without its address, so a guess is tried against all of them at once.</summary>
    private const int Length = 8;

    public void Send(int accountId, CodePurpose purpose, string email)
    {
        var code = RandomNumberGenerator.GetString(Alphabet, Length);
        var now = time.GetUtcNow();
        database.Run(
            "REPLACE INTO codes (account, purpose, code_hash, email, expires) VALUES (?1, ?2, ?3, ?4, ?5)",
            accountId, purpose, Secrets.Fingerprint(code), email, (now + Lifetime).ToUnixTimeSeconds());

        var subject = purpose == CodePurpose.Settle ? "Confirm your address for Torvane" : "Recover your Torvane account";
        OwnerOnly.Write(NextMailFile(), $"""
            To: {email}
            Date: {now:R}
            Subject: {subject}

            Code: {code}

            It works once, within {Lifetime.TotalMinutes} minutes. If you did not ask for it, there is nothing to do.

            """);
    }

    public (int AccountId, string Email) Redeem(CodePurpose purpose, string code)
    {
        var redeemed = database.Query(
            "DELETE FROM codes WHERE purpose = ?1 AND code_hash = ?2 AND expires > ?3 RETURNING account, email",
            row => (row.GetInt32(0), row.GetString(1)),
            purpose, Secrets.Fingerprint(code.Trim().ToUpperInvariant()), time.GetUtcNow().ToUnixTimeSeconds());
        return redeemed is [var sent] ? sent : throw Refusal.CodeNotValid;
    }

    /// <summary>
    /// Named by time and count, so that the names sort as the mails were written and hold nothing that a caller typed.
    /// </summary>
    private string NextMailFile() => Enumerable.Range(1, int.MaxValue)
        .Select(count => Path.Combine(folder.Outbox, $"{time.GetUtcNow():yyyyMMdd-HHmmss}-{count:D3}.txt"))
        .First(path => !File.Exists(path));
}
