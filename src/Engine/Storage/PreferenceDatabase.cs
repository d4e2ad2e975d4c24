using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

/// <summary>The SQLite file behind <see cref="Preferences"/>.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    /// <summary>The table that keeps the values the game could not read.</summary>
    public const string KeptTable = "set_aside";

    private const int NoCheckpointOnClose = 1006;

    /// <summary>How long a start waits for another program to let go of the file, in whole seconds.</summary>
    private const int LockWaitSeconds = 1;

    // The database comes last: if setting aside is cut short, the next start still finds the damage.
    private static readonly string[] FileSuffixes = ["-shm", "-wal", ""];

    private readonly SqliteConnection connection;

    private PreferenceDatabase(string path) =>
        connection = new SqliteConnection(
            new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = LockWaitSeconds }.ToString());

    /// <summary>Opens the file and reads all of it into <paramref name="values"/>. A damaged file is set aside.</summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, object> values, Action<string> warn)
    {
        try
        {
            try
            {
                return Load(path, values);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
            {
                warn($"'{path}' is damaged ({e.Message}). It is kept as '{SetAside(path)}', and a new one starts.");
                values.Clear();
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
    public void Write(HashSet<string> changedKeys, Dictionary<string, object> values, Dictionary<string, object> keptValues)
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

    private static string SetAside(string path)
    {
        var name = Engine.SetAside.FreeName(path);
        foreach (var suffix in FileSuffixes.Where(suffix => File.Exists(path + suffix)))
            File.Move(path + suffix, name + suffix, overwrite: true);
        return name;
    }

    private void Read(Dictionary<string, object> values)
    {
        connection.Open();

        // Closing normally folds the journal into the file and deletes it. A damaged pair must stay as it was found.
        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
        CheckIntegrity();
        Execute("PRAGMA journal_mode=WAL; PRAGMA synchronous=NORMAL");
        Execute("CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, value)");

        using var command = new SqliteCommand("SELECT key, value FROM prefs WHERE key IS NOT NULL", connection);
        using var rows = command.ExecuteReader();
        while (rows.Read())
            values[rows.GetString(0)] = rows.GetValue(1);
        raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 0, out _);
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
