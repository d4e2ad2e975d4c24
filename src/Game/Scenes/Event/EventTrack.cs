using static DoodleDuo.EventPanelController;

namespace DoodleDuo;

/// <summary>Builds the event panel's scrolling track: free prizes on the left, pass prizes on the right, tiers between.</summary>
internal sealed class EventTrack
{
    private const float ColumnX = 190;
    private const float HeadingHeight = 48;
    private const float RowsEnd = FirstRowMiddle + (LiveEvent.TierCount - 0.5f) * RowPitch;

    /// <summary>Tall enough for the last row to scroll to the middle of the window.</summary>
    private const float FooterHeight = (WindowHeight - RowPitch) / 2;

    /// <summary>How far down the window a row has come clear of the bottom banner.</summary>
    private const float ClearOfBanner = 540;

    public EventTrack(SceneObject panel)
    {
        var window = panel.Child("Track").Sized(Stage.Width, WindowHeight).Pivoted(Anchor.Bottom)
            .At(Anchor.Bottom, 0, Theme.BannerHeight);
        var content = Hang(window.Child("Content").Sized(Stage.Width, RowsEnd + FooterHeight), 0);
        Scroll = window.Add(new ScrollView { Content = content });
        Rows = [.. Enumerable.Range(0, LiveEvent.TierCount).Select(id => Row(content, id))];

        LockCover = content.Child("LockCover").Sized(Stage.Width, 0).Pivoted(Anchor.Bottom).At(Anchor.Top, 0, -TrackHeight);
        LockCover.Add(new Box(Theme.Navy.WithAlpha(0.3f)));
        Hang(LockCover.Art("Icicles", "ui/winter/icicles").Owner, -8);
        Hang(content.Art("Lights", "ui/winter/garland").Owner, -14);
        Hang(content.Art("Footer", "ui/winter/footer").Owner, RowsEnd - 8);

        var headings = panel.Child("Headings").Sized(Stage.Width, HeadingHeight)
            .At(Anchor.Bottom, 0, Theme.BannerHeight + WindowHeight + 20);
        Heading(headings, "EventFree", Theme.Blue, -1);
        Heading(headings, "EventPass", Theme.Orange, 1);
    }

    public ScrollView Scroll { get; }

    public List<EventTierItem> Rows { get; }

    public SceneObject LockCover { get; }

    /// <summary>The banner moves on from a prize once that prize's own row is in view.</summary>
    public static List<float> BannerChangePoints() =>
    [
        .. DataAssets.Load<EventGiftData>(App.Content, "EventGiftData").giftData
            .Where(tier => tier.IsShowBottom)
            .SkipLast(1)
            .Select(tier => RowMiddle(tier.index - 1) - ClearOfBanner),
    ];

    public static (Picture Badge, Label Number) TierBadge(SceneObject parent, string name)
    {
        var badge = parent.Icon(name, "ui/winter/tier", 88);
        return (badge, badge.Owner.Title("Number", null, 32, 56));
    }

    private static float RowMiddle(int id) => FirstRowMiddle + id * RowPitch;

    private static SceneObject Hang(SceneObject item, float belowTop) => item.Pivoted(Anchor.Top).At(Anchor.Top, 0, -belowTop);

    private static void Heading(SceneObject headings, string term, Color color, int side)
    {
        // Wider than its half of the screen, so that the outer edge is out of sight and the inner edges share one line.
        var tab = headings.Card("Tab", color, Stage.Width / 2 + 2 * Theme.Outline, HeadingHeight, 0);
        tab.At(side * (Stage.Width / 4 + Theme.Outline / 2), 0);
        headings.Title("Name", term, 27, 280).At(side * ColumnX, 0);
    }

    private static EventTierItem Row(SceneObject content, int id)
    {
        var row = content.Child($"Tier{id + 1}").Sized(Stage.Width, RowPitch).At(Anchor.Top, 0, -RowMiddle(id));
        var background = row.Add(new Box(Theme.Sky));
        row.Child("Rail").Sized(14, RowPitch).Add(new Box(Color.White));
        PrizeCard vip = new(row, "Pass", Theme.Butter, ColumnX), free = new(row, "Free", Color.White, -ColumnX);
        var item = row.Add(new EventTierItem
        {
            tierLevelText = TierBadge(row, "Badge").Number,
            PrizeNumTexts = [vip.Amount, free.Amount],
            PrizeImg = [vip.Prize, free.Prize],
            PrizeLocks = [vip.Lock, free.Lock],
            PrizeTicks = [vip.Tick, free.Tick],
            PrizeClaimTags = [vip.ClaimTag, free.ClaimTag],
            background = background,
            bgSprite = [Theme.Sky, Color.Mix(Theme.Sky, Theme.Blue, 0.2f)],
            vipEffect = vip.Shine,
            freeEffect = free.Shine,
        });
        vip.Button.Clicked += item.OnVipClick;
        free.Button.Clicked += item.OnFreeClick;
        return item;
    }
}
