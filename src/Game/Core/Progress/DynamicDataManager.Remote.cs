namespace DoodleDuo;

public sealed partial class DynamicDataManager
{
    /// <summary>The main levels after which play returns to Home.</summary>
    public List<int> backToHomeLevel { get; private set; } = [];

    /// <summary>Reads the settings again after remote configuration has changed them.</summary>
    public void OnDataGetComplete()
    {
        if (GameData.Ins.StartPopup is { Length: > 0 } specialGifts)
            GetSpecialGiftFromString(specialGifts);
        try
        {
            var pieces = GameData.Ins.level_back_to_main?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? [];
            backToHomeLevel = [.. pieces.Select(Integers.Parse)];
        }
        catch (FormatException e)
        {
            Log.Warn($"The setting level_back_to_main is malformed and is ignored: {e.Message}");
        }
    }
}
