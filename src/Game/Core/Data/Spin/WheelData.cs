namespace DoodleDuo;

/// <summary>The eight sectors of one wheel.</summary>
public sealed class WheelData
{
    public List<PrizeData> prizeData = [];
}
