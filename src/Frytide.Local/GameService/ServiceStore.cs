/*
 * Keeps the service's records, identities, logs, signing secret and replaced copies in one SQLite
 * file. The constructor opens the connection, begins the transaction and creates missing tables
 * inside it, so even a new schema lasts only if Commit runs before Dispose. The SQL of the other
 * methods goes through Run, which hands back a single value; lists are therefore gathered into one
 * JSON array by SQLite and parsed here.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Frytide.Local.GameService;

/// <summary>One transaction on the service's SQLite file. Disposing it without <see cref="Commit"/> undoes everything.</summary>
internal sealed class ServiceStore : IDisposable
{
    private const int SecretSize = 32;
    /// <summary>
    /// Counted over the whole log, not per stream or player.
    /// </summary>
    private const int LogRecordsKept = 5000;
    /// <summary>
    /// Counted for each pair of player and table.
    /// </summary>
    private const int ReplacedCopiesKept = 3;

    /// <summary>
    /// Runs at each opening, so it must stay harmless on existing tables. Several inserts name no
    /// columns and depend on the column order here. The key on kind and id gives an identity a
    /// single owner.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS secret (id INTEGER PRIMARY KEY CHECK (id = 1), bytes BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS records (player TEXT NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (player, name));
        CREATE TABLE IF NOT EXISTS identities (kind TEXT NOT NULL, id TEXT NOT NULL, player TEXT NOT NULL, PRIMARY KEY (kind, id));
        CREATE INDEX IF NOT EXISTS identities_by_player ON identities (player);
        CREATE TABLE IF NOT EXISTS logs (id INTEGER PRIMARY KEY, stream TEXT NOT NULL, player TEXT NOT NULL, text TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS replaced (id INTEGER PRIMARY KEY, player TEXT NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL);
        """;

    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;

    public ServiceStore(string path)
    {
        // Without pooling, disposing the connection really closes the file instead of leaving it
        // open in a pool.
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            // Takes SQLite's write lock at once, so what is read here cannot be changed by another
            // writer before Commit.
            _transaction = _connection.BeginTransaction();
            Run(Schema);
        }
        catch
        {
            // A constructor that throws gives its caller nothing to dispose, so the connection
            // must be closed here.
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>What tokens are signed with; made on first use.</summary>
    public byte[] Secret()
    {
        // Once row 1 exists the fresh bytes are ignored, so the first secret stays.
        Run("INSERT OR IGNORE INTO secret VALUES (1, $1)", RandomNumberGenerator.GetBytes(SecretSize));
        return (byte[])Run("SELECT bytes FROM secret")!;
    }

    public JObject? GetRecord(string playerId, string table) =>
        Run("SELECT json FROM records WHERE player = $1 AND name = $2", playerId, table) is string json
            ? (JObject)ServiceWire.Parse(json)
            : null;

    public void PutRecord(string playerId, string table, string json) =>
        Run("INSERT OR REPLACE INTO records VALUES ($1, $2, $3)", playerId, table, json);

    public void DeleteRecord(string playerId, string table) => Run("DELETE FROM records WHERE player = $1 AND name = $2", playerId, table);

    public string? OwnerOf(string kind, string id) => Run("SELECT player FROM identities WHERE kind = $1 AND id = $2", kind, id) as string;

    /// <summary>Makes the one identity of a kind that leads to the player this one, or none.</summary>
    public void SetIdentity(string playerId, string kind, string? id)
    {
        // The table's key does not limit a player to one id per kind; this delete does. The insert
        // fails if another player holds the id, so callers check OwnerOf first.
        Run("DELETE FROM identities WHERE player = $1 AND kind = $2", playerId, kind);
        if (id != null)
            Run("INSERT INTO identities VALUES ($1, $2, $3)", kind, id, playerId);
    }

    public void RemoveIdentities(string playerId) => Run("DELETE FROM identities WHERE player = $1", playerId);

    /// <summary>Keeps a record as it was before a session wrote over it; the oldest of its copies drop out.</summary>
    public void KeepReplaced(string playerId, string table, string json)
    {
        Run("INSERT INTO replaced (player, name, json) VALUES ($1, $2, $3)", playerId, table, json);
        // Runs after the insert so the new copy counts: of ids 4, 7, 9 and 12, the 4 goes.
        Run("""
            DELETE FROM replaced WHERE player = $1 AND name = $2
            AND id NOT IN (SELECT id FROM replaced WHERE player = $1 AND name = $2 ORDER BY id DESC LIMIT $3)
            """, playerId, table, ReplacedCopiesKept);
    }

    /// <summary>The copies that a record replaced, newest first.</summary>
    public List<JObject> GetReplaced(string playerId, string table) =>
        [.. JsonConvert.DeserializeObject<List<string>>((string)Run(
            "SELECT json_group_array(json) FROM (SELECT json FROM replaced WHERE player = $1 AND name = $2 ORDER BY id DESC)", playerId, table)!)!
            .Select(json => (JObject)ServiceWire.Parse(json))];

    public void RemoveReplaced(string playerId) => Run("DELETE FROM replaced WHERE player = $1", playerId);

    /// <summary>Appends to the log, from which the oldest records drop out.</summary>
    public void AddLogs(string stream, string playerId, IEnumerable<string> records)
    {
        foreach (string text in records)
            Run("INSERT INTO logs (stream, player, text) VALUES ($1, $2, $3)", stream, playerId, text);
        // With a highest id of 5003, ids up to 3 go. On an empty log MAX is null and nothing
        // matches.
        Run("DELETE FROM logs WHERE id <= (SELECT MAX(id) FROM logs) - $1", LogRecordsKept);
    }

    /// <summary>
    /// Oldest first; an unknown stream gives an empty list, since the aggregate yields [] over no
    /// rows.
    /// </summary>
    public List<string> GetLogs(string stream) =>
        JsonConvert.DeserializeObject<List<string>>(
            (string)Run("SELECT json_group_array(text ORDER BY id) FROM logs WHERE stream = $1", stream)!)!;

    /// <summary>Puts back a row that was read from another copy of the store, unless the row is there already.</summary>
    public void Insert(string table, object[] row) =>
        Run($"INSERT OR IGNORE INTO {table} VALUES ({string.Join(", ", Enumerable.Range(1, row.Length).Select(i => $"${i}"))})", row);

    public void Commit() => _transaction.Commit();

    public void Dispose()
    {
        _transaction.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Binds values to $1, $2 and so on, and returns the first column of the first row, or null
    /// when there is no row.
    /// </summary>
    private object? Run(string sql, params object[] values)
    {
        using var command = new SqliteCommand(sql, _connection, _transaction);
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command.ExecuteScalar();
    }
}
