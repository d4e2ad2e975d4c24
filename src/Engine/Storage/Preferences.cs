using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Integers and texts by key, held in memory and stored together by <see cref="Commit"/>. Main thread only.</summary>
public sealed class Preferences : IDisposable
{
    private const string FileName = "prefs.db";

    // Values are as SQLite gives them: a long, a string, or whatever else someone put into the file.
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changedKeys = [];
    private readonly HashSet<string> reportedKeys = [];
    private readonly PreferenceDatabase database;
    private readonly Action<string> warn;
    private bool commitIsFailing;

    /// <exception cref="StartupException">The file cannot be opened, for a reason other than damage.</exception>
    public Preferences(string dataFolder, Action<string> warn)
    {
        this.warn = warn;
        database = PreferenceDatabase.Open(Path.Combine(dataFolder, FileName), values, warn);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) switch
    {
        null => fallback,
        long number and >= int.MinValue and <= int.MaxValue => (int)number,
        _ => Reject(key, "a 32-bit integer", fallback),
    };

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) switch
    {
        null => fallback,
        string text => text,
        _ => Reject(key, "a text", fallback),
    };

    public void SetInt(string key, int value) => Set<long>(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void Delete(string key)
    {
        if (values.Remove(key))
            changedKeys.Add(key);
    }

    public void DeleteAll()
    {
        changedKeys.UnionWith(values.Keys);
        values.Clear();
    }

    /// <summary>Stores all that changed as one transaction. After a failure the changes wait for the next call.</summary>
    public void Commit()
    {
        if (changedKeys.Count == 0)
            return;
        try
        {
            database.Write(changedKeys, values);
            changedKeys.Clear();
            commitIsFailing = false;
        }
        catch (SqliteException e)
        {
            if (!commitIsFailing)
                warn($"Cannot write {FileName}, and will keep trying: {e.Message}");
            commitIsFailing = true;
        }
    }

    /// <summary>Closes the file without committing: half a frame's changes must not be stored.</summary>
    public void Dispose() => database.Dispose();

    private void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (values.GetValueOrDefault(key) is T current && current.Equals(value))
            return;
        values[key] = value;
        changedKeys.Add(key);
    }

    private T Reject<T>(string key, string expected, T fallback)
    {
        if (reportedKeys.Add(key))
            warn($"The preference '{key}' is not {expected}, and reads as its default.");
        return fallback;
    }
}
