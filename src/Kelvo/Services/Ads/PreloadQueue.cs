namespace Kelvo.Ads;

/// <summary>
/// Decides which unit a preload task loads next. No unit gets two turns in a row, so a failing one starves no other.
/// </summary>
internal sealed class PreloadQueue(List<AdStatusHandler> highPriority, List<AdStatusHandler> lowPriority)
{
    private AdStatusHandler? last;
    private int offset;

    /// <summary>Null when nothing needs loading just now.</summary>
    public AdStatusHandler? Next()
    {
        var next = FirstWanted(highPriority, 0);
        if (next == null && lowPriority.Count > 0)
        {
            next = FirstWanted(lowPriority, offset);
            offset = (offset + 1) % lowPriority.Count;
        }

        return last = next;
    }

    private AdStatusHandler? FirstWanted(List<AdStatusHandler> units, int start)
    {
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[(start + i) % units.Count];
            if (!unit.IsAvailable(0) && unit != last)
                return unit;
        }

        return null;
    }
}
