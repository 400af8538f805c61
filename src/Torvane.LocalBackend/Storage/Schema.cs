/*
 * Brings a database's tables up to the layout that this build expects. The database's constructor
 * calls the upgrade inside a transaction, so the missing steps and the new count are committed
 * together or not at all. SQLite's user_version holds how many steps a database has had, which
 * makes a step's place in the array its identity.
 */
using Torvane.Shared;

namespace Torvane.LocalBackend.Storage;

/// <summary>
/// The database's tables. To change them, add a step: a database is taken through the steps that it has not had.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// Add steps only at the end, and leave the earlier ones as they are: a database that has
    /// counted a step never runs it again. The first step seeds the id sequence with the last bot
    /// id, 1000, so the first account gets 1001.
    /// </summary>
    private static readonly string[] Steps =
    [
        $"""
        CREATE TABLE accounts (
            id            INTEGER PRIMARY KEY AUTOINCREMENT,
            kind          INTEGER NOT NULL,
            name          TEXT NOT NULL,
            name_key      TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL,
            session_epoch INTEGER NOT NULL,
            email         TEXT UNIQUE,
            is_active     INTEGER NOT NULL,
            is_banned     INTEGER NOT NULL,
            state         TEXT NOT NULL,
            -- Copied from the state, for the rankings.
            region        TEXT NOT NULL,
            crowns        INTEGER NOT NULL,
            avatar        INTEGER NOT NULL);
        CREATE INDEX accounts_by_crowns ON accounts (crowns DESC, id);

        -- The ids of bots are never used.
        INSERT INTO sqlite_sequence (name, seq) VALUES ('accounts', {BotIds.Last});

        CREATE TABLE codes (
            account   INTEGER NOT NULL REFERENCES accounts,
            purpose   INTEGER NOT NULL,
            code_hash TEXT NOT NULL UNIQUE,
            email     TEXT NOT NULL,
            expires   INTEGER NOT NULL,
            PRIMARY KEY (account, purpose));

        CREATE TABLE used_receipts (receipt_hash TEXT PRIMARY KEY);

        CREATE TABLE league_groups (
            id     INTEGER PRIMARY KEY,
            cycle  INTEGER NOT NULL,
            league INTEGER NOT NULL);
        CREATE TABLE league_members (
            id           INTEGER PRIMARY KEY,
            league_group INTEGER NOT NULL REFERENCES league_groups,
            account      INTEGER NOT NULL REFERENCES accounts,
            crowns       INTEGER NOT NULL,
            UNIQUE (league_group, account));

        -- The latest of each thing that match servers report.
        CREATE TABLE reports (subject TEXT PRIMARY KEY, report TEXT NOT NULL);
        """,
        """
        -- The results of matches that have been booked, by the name that their server gave them.
        CREATE TABLE booked_results (result_id TEXT PRIMARY KEY);
        """,
    ];

    public static void Upgrade(Database database)
    {
        // A new database reads 0 here, and so gets every step.
        int done = database.Number("PRAGMA user_version") ?? 0;
        // With two steps, a stored 3 means tables that this build does not know, and the slice
        // below would be out of range.
        if (done > Steps.Length)
            throw new InvalidDataException("The backend's database was written by a newer version of Torvane.");

        // A stored 1 runs only the second step; a stored 2 leaves an empty slice.
        foreach (var step in Steps[done..])
            database.Run(step);
        database.Run($"PRAGMA user_version = {Steps.Length}");
    }
}
