using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

/// <summary>The SQLite file behind <see cref="Preferences"/>.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    /// <summary>The table that keeps the values the game could not read.</summary>
    public const string KeptTable = "set_aside";

    private const int NoCheckpointOnClose = 1006;

    /// <summary>Of the new file that takes a damaged one's values, while it is made.</summary>
    private const string SalvageSuffix = ".salvage";

    /// <summary>How long a start waits for another program to let go of the file, in whole seconds.</summary>
    private const int LockWaitSeconds = 1;

    /// <summary>The files SQLite keeps beside the database, which belong with it wherever it goes.</summary>
    private static readonly string[] Journals = ["-shm", "-wal"];

    private readonly SqliteConnection connection;

    private sealed record Salvaged(Dictionary<string, object> Values, List<KeyValuePair<string, object>> SetAside);

    private PreferenceDatabase(string path) =>
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockWaitSeconds }.ToString());

    /// <summary>
    /// Opens the file and reads all of it into <paramref name="values"/>. A damaged file is set aside, and every value that
    /// can still be read from it is carried into the new one.
    /// </summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, object> values, Action<string> warn)
    {
        try
        {
            if (DataFile.IsOdd(path))
                warn($"'{path}' is no plain file. It is kept as '{DataFile.MoveAside(path, Journals)}', and a new one starts.");
            try
            {
                return Load(path, values);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB)
            {
                values.Clear();
                var (name, carried) = Replace(path);
                warn($"'{path}' is damaged ({e.Message}). It is kept as '{name}', and the {carried} values that could still be read go on in a new one.");
                return Load(path, values);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_BUSY or raw.SQLITE_LOCKED)
        {
            throw new StartupException($"'{path}' is locked by another program. Close it, and start the game again.", e);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot open '{path}': {e.Message}", e);
        }
    }

    /// <summary>
    /// Stores the changed keys, all or none, and first keeps a copy of each value in <paramref name="keptValues"/>.
    /// A key without a value is deleted.
    /// </summary>
    public void Write(IEnumerable<string> changedKeys, Dictionary<string, object> values, IEnumerable<KeyValuePair<string, object>> keptValues)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
            foreach (var (key, value) in keptValues)
                Keep(key, value);
            foreach (var key in changedKeys)
                Write(key, values.GetValueOrDefault(key));
            Execute("COMMIT");
        }
        catch (SqliteException)
        {
            // Some failures have rolled back already, so the result says nothing.
            raw.sqlite3_exec(connection.Handle, "ROLLBACK");
            throw;
        }
    }

    public void Dispose() => connection.Dispose();

    private static PreferenceDatabase Load(string path, Dictionary<string, object> values)
    {
        var database = new PreferenceDatabase(path);
        try
        {
            database.Read(values);
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Puts a new file in the place of a damaged one, holding all that could be read from it. The new one is made whole
    /// under another name first, so that a start cut short finds the damaged file where it was, and tries again.
    /// </summary>
    /// <returns>Where the damaged file is kept, and how many values went on.</returns>
    private static (string Kept, int Carried) Replace(string path)
    {
        var salvaged = Salvage(path);
        var fresh = path + SalvageSuffix;
        foreach (var suffix in Journals.Append(""))
            File.Delete(fresh + suffix);

        // Closing folds the new file's journal into it, so that it moves alone.
        using (var database = Load(fresh, []))
            database.Write([.. salvaged.Values.Keys], salvaged.Values, salvaged.SetAside);
        var kept = DataFile.MoveAside(path, Journals);
        File.Move(fresh, path);
        return (kept, salvaged.Values.Count);
    }

    /// <summary>
    /// Every row that SQLite can still read. A damaged page stops a walk through the table where it lies, so the table is
    /// walked from both ends, and then each key its index still names is looked up on its own. Nothing is written to it.
    /// </summary>
    private static Salvaged Salvage(string path)
    {
        var kept = new Salvaged([], []);
        using var database = new PreferenceDatabase(path);
        try
        {
            database.connection.Open();
            raw.sqlite3_db_config(database.connection.Handle, NoCheckpointOnClose, 1, out _);

            // Otherwise a file shorter than its header says is refused whole. Nothing is written through this connection.
            database.Execute("PRAGMA writable_schema=ON");
        }
        catch (SqliteException)
        {
            return kept;
        }

        void Take(SqliteDataReader row) => kept.Values.TryAdd(row.GetString(0), row.GetValue(1));
        database.ReadWhilePossible("SELECT key, value FROM prefs WHERE key IS NOT NULL ORDER BY rowid", Take);
        database.ReadWhilePossible("SELECT key, value FROM prefs WHERE key IS NOT NULL ORDER BY rowid DESC", Take);
        List<string> named = [];
        database.ReadWhilePossible("SELECT key FROM prefs WHERE key IS NOT NULL ORDER BY key", row => named.Add(row.GetString(0)));
        foreach (var key in named.Where(key => !kept.Values.ContainsKey(key)))
            database.ReadWhilePossible("SELECT key, value FROM prefs WHERE key = $key", Take, key);

        void Keep(SqliteDataReader row) => kept.SetAside.Add(new($"{row.GetValue(0)}", row.GetValue(1)));
        database.ReadWhilePossible($"SELECT key, value FROM {KeptTable} WHERE value IS NOT NULL ORDER BY rowid", Keep);
        database.ReadWhilePossible($"SELECT key, value FROM {KeptTable} WHERE value IS NOT NULL ORDER BY rowid DESC", Keep);
        return kept;
    }

    private void Read(Dictionary<string, object> values)
    {
        connection.Open();

        // Closing normally folds the journal into the file and deletes it. A damaged pair must stay as it was found.
        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
        CheckIntegrity();
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL");
        Execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value)");
        CheckColumns();

        using var command = new SqliteCommand("SELECT key, value FROM prefs WHERE key IS NOT NULL", connection);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 0, out _);
    }

    private void ReadWhilePossible(string sql, Action<SqliteDataReader> take, string? key = null)
    {
        try
        {
            using var command = new SqliteCommand(sql, connection);
            if (key != null)
                command.Parameters.AddWithValue("$key", key);
            using var rows = command.ExecuteReader();
            while (rows.Read())
                take(rows);
        }
        catch (Exception e) when (e is SqliteException or InvalidCastException)
        {
            // The rest lies beyond the damage.
        }
    }

    private void CheckColumns()
    {
        using var command = new SqliteCommand("SELECT count(*) FROM pragma_table_info('prefs') WHERE name IN ('key', 'value')", connection);
        if (command.ExecuteScalar() is not 2L)
            throw new SqliteException("Its table prefs is not the game's.", raw.SQLITE_NOTADB);
    }

    private void CheckIntegrity()
    {
        using var command = new SqliteCommand("PRAGMA integrity_check(1)", connection);
        if (command.ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException(verdict.ReplaceLineEndings(" "), raw.SQLITE_CORRUPT);
    }

    /// <summary>
    /// Once for each value, however many starts find it. The table is made only when needed, so that a file the game may
    /// only read still opens.
    /// </summary>
    private void Keep(string key, object value)
    {
        Execute($"CREATE TABLE IF NOT EXISTS {KeptTable}(key TEXT, value)");
        var sql = $"INSERT INTO {KeptTable} SELECT $key, $value WHERE NOT EXISTS (SELECT 1 FROM {KeptTable} WHERE key = $key AND value IS $value)";
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    private void Write(string key, object? value)
    {
        var sql = value is null ? "DELETE FROM prefs WHERE key = $key" : "REPLACE INTO prefs(key, value) VALUES($key, $value)";
        using var command = new SqliteCommand(sql, connection);
        command.Parameters.AddWithValue("$key", key);
        if (value is not null)
            command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    // Unlike a command, this fails at once on a locked file instead of holding up the frame.
    private void Execute(string sql) =>
        SqliteException.ThrowExceptionForRC(raw.sqlite3_exec(connection.Handle, sql), connection.Handle);
}
