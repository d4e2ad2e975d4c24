namespace DoodleDuo;

/// <summary>The live event's thirty tiers, in order.</summary>
public sealed class EventGiftData
{
    public List<EventData> giftData = [];
}
