using Microsoft.Data.Sqlite;

namespace Frytide.Local.GameService;

/// <summary>
/// Rebuilds the service's store from a damaged file: every row that still reads is kept, and what a damaged stretch hid is taken
/// from the last good copy where that has it. One bad page must cost the players on it as little as it can, and the others
/// nothing.
/// </summary>
internal static class StoreSalvage
{
    private const string Columns = "secret:id, bytes|records:player, name, json|identities:kind, id, player|logs:id, stream, player, text|replaced:id, player, name, json";

    // The columns of each table that make a row the same row in two copies.
    private static readonly Dictionary<string, int> KeyWidth = new() { ["secret"] = 1, ["records"] = 2, ["identities"] = 2, ["logs"] = 1, ["replaced"] = 1 };

    /// <summary>Writes the rebuilt store to <paramref name="target"/> and says what it could not bring back.</summary>
    public static string Rebuild(string damaged, string? lastGood, string target)
    {
        var (rows, damagedStretches) = Read(damaged);
        var (goodRows, _) = lastGood != null && File.Exists(lastGood) ? Read(lastGood) : ([], 0);
        int restored = 0;

        using (var store = new ServiceStore(target))
        {
            foreach (var (table, tableRows) in rows)
            {
                foreach (object[] row in tableRows.Values)
                    store.Insert(table, row);
            }

            // Logs and replaced copies are appended, never changed, so an old copy would only repeat them.
            foreach (var (table, tableRows) in goodRows.Where(table => table.Key is not ("logs" or "replaced")))
            {
                foreach (var (key, row) in tableRows)
                {
                    if (!rows.TryGetValue(table, out var kept) || !kept.ContainsKey(key))
                    {
                        store.Insert(table, row);
                        restored++;
                    }
                }
            }

            store.Commit();
        }

        int records = rows.TryGetValue("records", out var salvaged) ? salvaged.Count : 0;
        return $"{records} records read whole, {damagedStretches} damaged stretches skipped, {restored} rows taken from the last good copy"
            + (lastGood != null && File.Exists(lastGood) ? "" : " (there was none)");
    }

    private static (Dictionary<string, Dictionary<string, object[]>> Rows, int DamagedStretches) Read(string path)
    {
        var rows = new Dictionary<string, Dictionary<string, object[]>>();
        int stretches = 0;
        try
        {
            using var connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            foreach (string entry in Columns.Split('|'))
            {
                string[] parts = entry.Split(':');
                var tableRows = rows[parts[0]] = [];
                stretches += ReadTable(connection, parts[0], parts[1], KeyWidth[parts[0]], tableRows);
            }
        }
        catch (SqliteException)
        {
            // The file's first page is gone, so nothing of it can be found.
            stretches++;
        }

        return (rows, stretches);
    }

    /// <summary>Reads a table in the order of its rows, stepping over each stretch that cannot be read.</summary>
    private static int ReadTable(SqliteConnection connection, string table, string columns, int keyWidth, Dictionary<string, object[]> into)
    {
        int stretches = 0;
        long? from = long.MinValue;
        while (from is { } start)
        {
            try
            {
                using var command = new SqliteCommand($"SELECT rowid, {columns} FROM {table} WHERE rowid >= $from ORDER BY rowid", connection);
                command.Parameters.AddWithValue("$from", start);
                using SqliteDataReader reader = command.ExecuteReader();
                while (reader.Read())
                {
                    long rowid = reader.GetInt64(0);
                    from = rowid + 1;
                    var row = new object[reader.FieldCount - 1];
                    for (int i = 0; i < row.Length; i++)
                        row[i] = reader.GetValue(i + 1);
                    into[string.Join('\u0001', row.Take(keyWidth))] = row;
                }

                from = null;
            }
            catch (SqliteException)
            {
                stretches++;
                from = FirstReadableAfter(connection, table, columns, from!.Value);
            }
        }

        return stretches;
    }

    /// <summary>The least row number past a damaged one from which the table can be read again; null when there is none.</summary>
    private static long? FirstReadableAfter(SqliteConnection connection, string table, string columns, long failed)
    {
        long step = 1;
        while (!CanRead(connection, table, columns, Step(failed, step)))
        {
            if (step > long.MaxValue / 4)
                return null;
            step *= 2;
        }

        // Somewhere between the last failure and the first success the damage ends.
        long low = failed, high = Step(failed, step);
        while (high - low > 1)
        {
            long middle = low + ((high - low) / 2);
            if (CanRead(connection, table, columns, middle))
                high = middle;
            else
                low = middle;
        }

        return high;
    }

    private static long Step(long from, long step) => from > long.MaxValue - step ? long.MaxValue : from + step;

    /// <summary>Whether the first row from there on, if any, reads whole.</summary>
    private static bool CanRead(SqliteConnection connection, string table, string columns, long from)
    {
        try
        {
            using var command = new SqliteCommand($"SELECT {columns} FROM {table} WHERE rowid >= $from ORDER BY rowid LIMIT 1", connection);
            command.Parameters.AddWithValue("$from", from);
            using SqliteDataReader reader = command.ExecuteReader();
            if (reader.Read())
            {
                for (int i = 0; i < reader.FieldCount; i++)
                    reader.GetValue(i);
            }

            return true;
        }
        catch (SqliteException)
        {
            return false;
        }
    }
}
