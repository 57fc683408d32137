/*
 * Keeps JSON text in one table, over a single connection that is open from construction until
 * Dispose. A Transaction reads through Read and Keys, and its commit hands the changed documents
 * to Write as one batch. Command builds the statements for set-up, reading and writing alike.
 */
using Microsoft.Data.Sqlite;

namespace Corvane.Sandbox.Storage;

/// <summary>JSON documents in SQLite, each found by its kind and key. Not thread-safe.</summary>
internal sealed class DocumentStore : IDisposable
{
    private readonly SqliteConnection connection;

    public DocumentStore(string? directory)
    {
        // Without a directory the database lives in memory and is lost when this connection
        // closes.
        var source = directory is null ? ":memory:" : Path.Combine(Directory.CreateDirectory(directory).FullName, "sandbox.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        connection.Open();

        using var setUp = Command("""
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS documents (kind TEXT, key TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, key));
            """);
        setUp.ExecuteNonQuery();
    }

    public string? Read(string kind, string key)
    {
        using var select = Command("SELECT json FROM documents WHERE kind = @0 AND key = @1", kind, key);
        // The json column is NOT NULL, so null here means that there is no such document.
        return (string?)select.ExecuteScalar();
    }

    public List<string> Keys(string kind)
    {
        // An upsert that meets an existing row keeps its rowid, so changing a document does not
        // move its key in this order.
        using var select = Command("SELECT key FROM documents WHERE kind = @0 ORDER BY rowid", kind);
        using var rows = select.ExecuteReader();
        var keys = new List<string>();
        while (rows.Read())
            keys.Add(rows.GetString(0));
        return keys;
    }

    /// <summary>Writes all of the documents or none.</summary>
    public void Write(IEnumerable<(string Kind, string Key, string Json)> documents)
    {
        // If a statement throws, disposal without a commit rolls back the rows already written.
        using var transaction = connection.BeginTransaction();
        foreach (var (kind, key, json) in documents)
        {
            using var upsert = Command(
                "INSERT INTO documents VALUES (@0, @1, @2) ON CONFLICT DO UPDATE SET json = @2", kind, key, json);
            upsert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Command(string sql, params string[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"@{i}", values[i]);
        return command;
    }
}
