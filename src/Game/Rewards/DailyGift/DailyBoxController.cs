namespace DoodleDuo;

/// <summary>One day of a gift ladder.</summary>
public sealed class DailyBoxController : Component
{
    /// <summary>The check mark is drawn large, and comes down to this like a stamp.</summary>
    public const float CheckScale = 0.4f;

    private const float StampSeconds = 0.4f;

    public required Visual Bg;

    /// <summary>The ground's colour, by <see cref="DayStatus"/>.</summary>
    public required Color[] bgSprites;

    /// <summary>The check mark.</summary>
    public required Picture pastDay;
    public required SceneObject curDay;
    public required Visual curDayOutLine;
    public required SceneObject giftParent;

    /// <summary>A gift's icon, and the label for its amount.</summary>
    public required Template<(Picture Icon, Label Amount)> giftTemplate;
    public required Sprite coinIcon, tokenIcon;

    public void ShowGifts(List<Gift> gifts)
    {
        foreach (var gift in gifts)
        {
            var (icon, amount) = giftTemplate.Make(giftParent);
            icon.Sprite = gift.Icon(coinIcon, tokenIcon);
            amount.Text = gift.type.IsCounted() ? $"x{gift.num}" : "";
        }
    }

    public void SetDayStatus(DayStatus status)
    {
        Bg.Color = bgSprites[(int)status];
        curDayOutLine.Color = Color.White.WithAlpha(status == DayStatus.Claimable ? 1 : 0);
        pastDay.Owner.Show(status == DayStatus.Claimed);
        curDay.Show(status == DayStatus.Claimable);
    }

    public Tween StampCheckMark()
    {
        pastDay.Color = Color.White.WithAlpha(0);
        pastDay.Owner.Scaled(1).Show();
        return new Timeline()
            .At(0, pastDay.Owner.TweenScale(CheckScale, StampSeconds))
            .At(0, pastDay.TweenAlpha(1, StampSeconds).Linear());
    }
}
