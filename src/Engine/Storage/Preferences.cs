using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>
/// Integers and texts by key, held in memory and stored together by <see cref="Commit"/>. A value that cannot be read is
/// kept in a table of its own before anything replaces it. Main thread only.
/// </summary>
public sealed class Preferences : IDisposable
{
    private const string FileName = "prefs.db";

    // Values are as SQLite gives them: a long, a string, or whatever else someone put into the file.
    private readonly Dictionary<string, object> values = [];
    private readonly HashSet<string> changedKeys = [];
    private readonly Dictionary<string, object> keptValues = [];
    private readonly HashSet<string> reportedKeys = [];
    private readonly PreferenceDatabase database;
    private readonly Action<string> warn;

    /// <exception cref="StartupException">The file cannot be opened, for a reason other than damage.</exception>
    public Preferences(string dataFolder, Action<string> warn)
    {
        this.warn = warn;
        database = PreferenceDatabase.Open(Path.Combine(dataFolder, FileName), values, warn);
    }

    /// <summary>The last commit could not be written; the next one that can clears it.</summary>
    public bool IsFailing { get; private set; }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>Also takes a whole real number, or a text that is one integer.</summary>
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key) switch
    {
        null => fallback,
        long number and >= int.MinValue and <= int.MaxValue => (int)number,
        double real when real == Math.Round(real) && real is >= int.MinValue and <= int.MaxValue => (int)real,
        string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) => number,
        _ => Reject(key, "a 32-bit integer", fallback),
    };

    /// <summary>Also takes a number, as its text.</summary>
    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) switch
    {
        null => fallback,
        string text => text,
        long number => number.ToString(CultureInfo.InvariantCulture),
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        _ => Reject(key, "a text", fallback),
    };

    /// <summary>
    /// For a value that its reader cannot use, whole or in part: it is named in the log, and the next commit keeps it in
    /// the table the log names.
    /// </summary>
    public void KeepAside(string key, string problem)
    {
        if (values.GetValueOrDefault(key) is not { } value || !reportedKeys.Add(key))
            return;
        keptValues[key] = value;
        warn($"The preference '{key}' {problem}. Its value is kept in the table {PreferenceDatabase.KeptTable} of {FileName}.");
    }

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
        if (changedKeys.Count == 0 && keptValues.Count == 0)
            return;
        try
        {
            database.Write(changedKeys, values, keptValues);
            changedKeys.Clear();
            keptValues.Clear();
            IsFailing = false;
        }
        catch (SqliteException e)
        {
            if (!IsFailing)
                warn($"Cannot write {FileName}, and will keep trying: {e.Message}");
            IsFailing = true;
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
        KeepAside(key, $"is not {expected}, and reads as its default");
        return fallback;
    }
}
