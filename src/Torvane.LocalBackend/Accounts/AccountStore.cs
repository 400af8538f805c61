using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;
using Torvane.LocalBackend.Http;
using Torvane.LocalBackend.Players;
using Torvane.LocalBackend.Storage;
using Torvane.Shared.Rest;

namespace Torvane.LocalBackend.Accounts;

/// <summary>Finds and saves accounts, within the caller's transaction.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>A new account is named by a GUID.</summary>
    private const int LongestName = 36;

    private const int ShortestName = 3;
    private const string Select =
        "SELECT id, kind, name, password_hash, session_epoch, email, is_active, is_banned, state FROM accounts";

    public Account? Find(int id) => FindWhere("id = ?1", id);

    public Account? Find(AccountKind kind) => FindWhere("kind = ?1", kind);

    public Account? FindByName(string name) => FindWhere("name_key = ?1", KeyOf(name));

    public Account? FindByEmail(string email) => FindWhere("email = ?1", email);

    /// <summary>The account of an id as match servers write it.</summary>
    public Account WithId(string id) => int.TryParse(id, CultureInfo.InvariantCulture, out int number)
        ? Find(number) ?? throw Refusal.AccountNotFound
        : throw Refusal.BadRequest;

    /// <summary>The caller's own account, if the session still stands.</summary>
    public Account Of(Session session) => Find(session.AccountId) switch
    {
        null => throw Refusal.NotAuthorised,
        var account when account.SessionEpoch != session.Epoch => throw Refusal.NotAuthorised,
        { IsActive: false } or { IsBanned: true } => throw Refusal.AccountDisabled,
        var account => account,
    };

    /// <summary>
    /// Gives an account a name that can be shown and that no other has. It is kept as it was typed, as the game keeps it, and
    /// finds the player's own row in a ranking by it.
    /// </summary>
    public void Name(Account account, string wanted)
    {
        if (wanted.Trim().Length < ShortestName || wanted.Length > LongestName || !wanted.EnumerateRunes().All(CanBeShown))
            throw Refusal.NameNotValid;
        if (FindByName(wanted) is { } holder && holder.Id != account.Id)
            throw Refusal.NameInUse;

        account.Name = wanted;
    }

    public void Save(Account account) => account.Id = database.Number(
        """
        INSERT INTO accounts
            (id, kind, name, name_key, password_hash, session_epoch, email, is_active, is_banned, state, region, crowns, avatar)
        VALUES (nullif(?1, 0), ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12, ?13)
        ON CONFLICT (id) DO UPDATE SET
            name = ?3, name_key = ?4, password_hash = ?5, session_epoch = ?6, email = ?7, is_active = ?8, is_banned = ?9,
            state = ?10, region = ?11, crowns = ?12, avatar = ?13
        RETURNING id
        """,
        account.Id, account.Kind, account.Name, KeyOf(account.Name), account.PasswordHash, account.SessionEpoch, account.Email,
        account.IsActive, account.IsBanned, RestJson.Write(account.State), account.State.Profile.region,
        account.State.Profile.crowns, account.State.Avatar)!.Value;

    /// <summary>Names that differ only in case or in the blanks around them are the same name.</summary>
    private static string KeyOf(string name) => name.Trim().ToUpperInvariant();

    private static bool CanBeShown(Rune rune) => Rune.GetUnicodeCategory(rune)
        is not (UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator);

    private static Account Read(SqliteDataReader row) => new()
    {
        Id = row.GetInt32(0),
        Kind = (AccountKind)row.GetInt32(1),
        Name = row.GetString(2),
        PasswordHash = row.GetString(3),
        SessionEpoch = row.GetInt32(4),
        Email = row.IsDBNull(5) ? null : row.GetString(5),
        IsActive = row.GetBoolean(6),
        IsBanned = row.GetBoolean(7),
        State = RestJson.Read<PlayerState>(row.GetString(8)),
    };

    private Account? FindWhere(string condition, object value) =>
        database.Query($"{Select} WHERE {condition}", Read, value).FirstOrDefault();
}
