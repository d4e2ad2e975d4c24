namespace DoodleDuo;

/// <summary>A pair of wheels: the table "LuckySpinData", or "EventSpinData" for the live event.</summary>
public sealed class LuckySpinData
{
    /// <summary>The free wheel, then the video wheel.</summary>
    public List<WheelData> wheelData = [];
}
