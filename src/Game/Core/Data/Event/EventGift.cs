namespace DoodleDuo;

/// <summary>A gift of the live event, with the picture shown while it is handed out.</summary>
public sealed class EventGift : Gift
{
    public Sprite PrizeIcon = null!;
}
