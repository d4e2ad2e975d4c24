using System.Globalization;

namespace DoodleDuo;

// A list is stored as one text with a dash after every entry: 1, 0, 0 is "1-0-0-".
public sealed partial class DynamicDataManager
{
    private const string NeverSaved = "O";
    private const char EntryEnd = '-';

    /// <summary>Appends the entries of a stored list, cut or padded with zeros to <paramref name="max"/>.</summary>
    /// <param name="IsFirstOne">A list that was never saved begins with 1. Such a list always has one entry at least.</param>
    /// <returns>False if an entry within <paramref name="max"/> is no integer, and was read as 0.</returns>
    public static bool LoadDataFromString(List<int> list, string text, int max, bool IsFirstOne = false)
    {
        if (text == NeverSaved)
            (text, max) = (IsFirstOne ? "1" : "0", Math.Max(max, 1));
        var pieces = text.Split(EntryEnd);
        var entries = new int[Math.Max(max, 0)];
        var isSound = true;
        for (var i = 0; i < entries.Length && i < pieces.Length; i++)
        {
            if (pieces[i].Length > 0 && !int.TryParse(pieces[i], CultureInfo.InvariantCulture, out entries[i]))
                isSound = false;
        }

        list.AddRange(entries);
        return isSound;
    }

    public static void SaveStringData(List<int> content, string key, int max) =>
        App.Prefs.SetString(key, string.Concat(content.Take(max).Select(entry => Integers.ToText(entry) + EntryEnd)));

    public static void SaveSkinData(string key, List<int> list) => SaveStringData(list, key, list.Count);

    /// <returns>False if no sound list was stored: it was never saved, or some entries read as 0.</returns>
    private static bool LoadList(List<int> list, string key, int count)
    {
        var text = App.Prefs.GetString(key, NeverSaved);
        if (LoadDataFromString(list, text, count))
            return text != NeverSaved;
        App.Prefs.KeepAside(key, "has entries that are no integers, which read as 0");
        return false;
    }

    /// <summary>A flag for each item of a category. Item 0 is owned whatever is stored.</summary>
    private static List<int> LoadOwned(string key, int count)
    {
        List<int> owned = [];
        LoadList(owned, key, count);
        owned[0] = 1;
        return owned;
    }

    private static void StoreEntry(List<int> list, string key, int index, int value)
    {
        list[index] = value;
        SaveStringData(list, key, list.Count);
    }

    private static int Store(string key, int value)
    {
        App.Prefs.SetInt(key, value);
        return value;
    }

    /// <summary>A stored number whose default is the lowest of its range.</summary>
    private static int LoadWithin(string key, int lowest, int highest) => Within(key, App.Prefs.GetInt(key, lowest), lowest, highest);

    private static int Within(string key, int value, int lowest, int highest)
    {
        if (value >= lowest && value <= highest)
            return value;
        App.Prefs.KeepAside(key, $"holds {value}, which is out of range and reads as {lowest}");
        return lowest;
    }
}
