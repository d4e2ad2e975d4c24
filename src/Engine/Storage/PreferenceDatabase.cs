using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

/// <summary>The SQLite file behind <see cref="Preferences"/>.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    private const int NoCheckpointOnClose = 1006;

    // The database comes last: if setting aside is cut short, the next start still finds the damage.
    private static readonly string[] FileSuffixes = ["-shm", "-wal", ""];

    private readonly SqliteConnection connection;

    private PreferenceDatabase(string path) =>
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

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
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot open '{path}': {e.Message}", e);
        }
    }

    /// <summary>Stores the changed keys, all or none. A key without a value is deleted.</summary>
    public void Write(HashSet<string> changedKeys, Dictionary<string, object> values)
    {
        Execute("BEGIN IMMEDIATE");
        try
        {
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
        var name = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{path}.damaged-{number}")
            .First(candidate => !File.Exists(candidate));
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
