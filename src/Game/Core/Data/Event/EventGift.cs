namespace DoodleDuo;

/// <summary>A gift of the live event, with the picture shown while it is handed out.</summary>
public sealed class EventGift : Gift
{
    public Sprite PrizeIcon = null!;

    /// <summary>Whether it is this very skin or decoration.</summary>
    public bool Is(Gift item) => type == item.type && type switch
    {
        DailyGiftType.Skin => (character, cata, skinId) == (item.character, item.cata, item.skinId),
        DailyGiftType.Deco => (decoCata, decoId) == (item.decoCata, item.decoId),
        _ => false,
    };
}
