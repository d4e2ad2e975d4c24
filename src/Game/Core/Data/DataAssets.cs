namespace DoodleDuo;

/// <summary>The game's tables, which lie in content/data/.</summary>
public static class DataAssets
{
    /// <summary>Reads a fresh copy of a table, such as "GiftData".</summary>
    public static T Load<T>(ContentFolder content, string name) => content.ReadJson<T>($"data/{name}.json", GameRecords.Default);
}
