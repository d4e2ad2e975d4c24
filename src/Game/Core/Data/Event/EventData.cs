namespace DoodleDuo;

/// <summary>One tier of the live event: a free prize, and one for holders of the pass.</summary>
public sealed class EventData
{
    /// <summary>Counted from 1.</summary>
    public int index;

    public Sprite freeIcon = null!;
    public Sprite vipIcon = null!;
    public DailyGiftType freeGiftType;
    public DailyGiftType vipGiftType;

    /// <summary>Counted from the start of the event, not from the tier before.</summary>
    public int numTokenNeed;

    /// <summary>The panel's bottom banner advertises this tier's pass prize.</summary>
    public bool IsShowBottom;

    public List<EventGift> freeGiftInfo = [];
    public List<EventGift> vipGiftInfo = [];

    /// <summary>Whether either prize holds this skin or decoration.</summary>
    public bool Offers(Gift item) =>
        (freeGiftType == item.type && freeGiftInfo.Exists(gift => gift.Is(item)))
        || (vipGiftType == item.type && vipGiftInfo.Exists(gift => gift.Is(item)));
}
