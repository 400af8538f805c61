using Microsoft.Data.Sqlite;

namespace Torvane.LocalBackend.Storage;

/// <summary>The SQLite file. Transactions run one at a time; statements name their values as ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    /// <param name="survivesPowerCuts">
    /// Waits for the disk at each commit. Without it a commit still survives a killed process.
    /// </param>
    public Database(string path, bool survivesPowerCuts)
    {
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Run(survivesPowerCuts ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
        Run("PRAGMA journal_mode = WAL");
        Transact(() => Schema.Upgrade(this));
    }

    /// <summary>Does all of <paramref name="work"/>, or none of it if it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(string sql, params object?[] values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> readRow, params object?[] values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>The first column of the first row, or null without a row.</summary>
    public int? Number(string sql, params object?[] values) =>
        Query(sql, row => (int?)row.GetInt32(0), values).FirstOrDefault();

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int index = 0; index < values.Length; index++)
            command.Parameters.AddWithValue($"?{index + 1}", values[index] ?? DBNull.Value);
        return command;
    }
}
