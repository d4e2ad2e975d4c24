/*
 * Build lays out a daily and an event page in one frame, using the same helpers with another
 * ground colour and currency icon. The helpers make the day cells, the claim buttons and the rest
 * text, and the DailyGiftPopupController gets them all. Tabs and claim buttons are made without a
 * handler, because the popup does not exist yet; Build subscribes to them at the end. Gifts and
 * amounts are not set here: the cells only get the pictures, colours and template for them.
 */
namespace DoodleDuo;

/// <summary>Builds the daily gift popup: on each page, six days in a grid and the seventh across its foot.</summary>
internal static class DailyGiftBuilder
{
    private const int Days = 7;
    private const int Columns = 3;
    private const float CellWidth = 188;
    private const float CellHeight = 184;
    private const float Gap = 16;
    private const float GridTop = -166;
    private const float TabsY = -112;
    private const float ButtonsY = 88;

    public static DailyGiftPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "DailyGift", "DailyGiftTitle", 660, 920);
        frame.Box.Text("Message", "DailyGiftMessage", 30, 540, 44).At(Anchor.Top, 0, TabsY).Color = Theme.SoftInk;

        // During the event, the tabs lie over the message.
        var tabs = frame.Box.Child("Tabs").Sized(600, 72).At(Anchor.Top, 0, TabsY).Add(new Box(Theme.Cream)).Owner;
        var dailyTab = tabs.TextButton("DailyTab", "DailyGiftTab", "ui/calendar", Theme.Sand, null, 290, 72).At(-153, 0);
        var eventTab = tabs.TextButton("EventTab", "DailyGiftEventTab", "ui/token", Theme.Sand, null, 290, 72).At(153, 0);
        SceneObject dailyPage = frame.Box.Child("Daily").Fill(), eventPage = frame.Box.Child("Event").Fill();
        // The initializer runs from top to bottom, so each BuildButtons call must stand above the
        // line that uses its out label.
        var popup = frame.Wire(new DailyGiftPopupController
        {
            anim = frame.Anim,
            dailyBox = dailyPage,
            eventBox = eventPage,
            listBox = BuildDays(dailyPage, Theme.Peach),
            eventListBox = BuildDays(eventPage, Theme.Sky),
            ClaimButton = BuildButtons(dailyPage, "ui/coin", out var doubledCoins),
            EventClaimButton = BuildButtons(eventPage, "ui/token", out var doubledTokens),
            dailyX2Num = doubledCoins,
            eventX2Num = doubledTokens,
            dailyRestText = BuildRestText(dailyPage),
            eventRestText = BuildRestText(eventPage),
            tabBar = tabs,
            dailyTabButton = dailyTab,
            eventTabButton = eventTab,
            dailyTabText = dailyTab.Caption(),
            eventTabText = eventTab.Caption(),
            tabTextEnableColor = Theme.Cream,
            tabTextDisableColor = Color.White,
            tabEnableColor = Theme.Sand,
            tabDisableColor = Theme.Blue,
        });
        dailyTab.Clicked += () => popup.OnTabClick(0);
        eventTab.Clicked += () => popup.OnTabClick(1);
        BindClaims(popup.ClaimButton, popup.OnDailyClaimButtonClick, popup.OnX2DailyClaimButtonClick);
        BindClaims(popup.EventClaimButton, popup.OnEventClaimButtonClick, popup.OnX2EventClaimButtonClick);
        return popup;
    }

    /// <summary>
    /// Relies on the order in which BuildButtons adds its children: Claim is 0 and Double is 1. A
    /// child added before them would shift both.
    /// </summary>
    private static void BindClaims(SceneObject buttons, Action plain, Action doubled)
    {
        buttons.Children[0].Get<Button>().Clicked += plain;
        buttons.Children[1].Get<Button>().Clicked += doubled;
    }

    /// <summary>
    /// Returns the row that holds both buttons. Together they span -298 to 298, the 596 of the day
    /// grid, with a gap of 16 between them.
    /// </summary>
    private static SceneObject BuildButtons(SceneObject page, string currencyIcon, out Label doubledAmount)
    {
        var buttons = page.Child("Buttons").At(Anchor.Bottom, 0, ButtonsY);
        buttons.TextButton("Claim", "Claim", "ui/tick", Theme.Blue, null, 226, 92).At(-185, 0);
        var doubled = buttons.TextButton("Double", "DailyGiftDouble", "ui/video", Theme.Green, null, 354, 92).At(121, 0);
        doubled.Caption().At(-30, 4).Owner.Sized(136, 46);
        doubledAmount = doubled.Owner.PriceTag("Doubled", currencyIcon, 108, 44);
        doubledAmount.Owner.Parent!.At(Anchor.Right, -70, 3);
        return buttons;
    }

    /// <summary>
    /// In the same place as the buttons, so only one of the two can be in view.
    /// </summary>
    private static Label BuildRestText(SceneObject page) => page.Text("Rest", null, 32, 580, 60).At(Anchor.Bottom, 0, ButtonsY);

    private static List<DailyBoxController> BuildDays(SceneObject page, Color ground) =>
        [.. Enumerable.Range(0, Days).Select(day => BuildDay(page, day, ground))];

    private static DailyBoxController BuildDay(SceneObject page, int day, Color ground)
    {
        var isLast = day == Days - 1;
        // The seventh day spans the grid: 3 * 188 + 2 * 16 = 596.
        var width = isLast ? Columns * CellWidth + (Columns - 1) * Gap : CellWidth;
        // Columns 0, 1 and 2 give -204, 0 and 204.
        var x = isLast ? 0 : (day % Columns - 1) * (CellWidth + Gap);
        // Whole division gives the row, so the centres lie at -258, -458 and -658 from the top;
        // day index 6 is alone in the last row.
        var cell = page.Child($"Day{day + 1}").At(Anchor.Top, x, GridTop - CellHeight / 2 - day / Columns * (CellHeight + Gap));
        // Created before the card and 14 larger, so that 7 shows on each side of it.
        var outline = cell.Card("Outline", Color.White, width + 14, CellHeight + 14, 35);
        (outline.OutlineColor, outline.OutlineWidth) = (Theme.Pink, 9);
        var card = cell.Card("Card", ground, width, CellHeight);
        var today = card.Owner.Child("Today");
        today.Icon("Rays", "ui/rays", CellHeight - 14).Owner.Add(new GiftIconEffect());
        today.Child("Twinkle").Sized(width - 30, CellHeight - 50).Emitting(Effects.Twinkle);
        card.Owner.Text("Number", "DailyGiftDay", 26, 140, 34).At(Anchor.Top, 0, -28).SetParameter("Day", day + 1);
        if (isLast)
            AddPresents(card.Owner);
        var gifts = card.Owner.Child("Gifts").Sized(width, 120).At(0, -10);
        // The negative spacing overlaps the gifts: two of 102 take 176 and fit the cell's 188.
        gifts.Add(new StackLayout { Spacing = isLast ? 30 : -28 });
        var check = card.Owner.Icon("Check", "ui/check", 150).At(Anchor.TopRight, -24, -24);
        check.Owner.Scaled(DailyBoxController.CheckScale);
        // Coin pictures change every two days and token pictures every three, so day index 6 gets
        // coins-4 and tokens-3, the highest used.
        return cell.Add(new DailyBoxController
        {
            Bg = card,
            bgSprites = [Theme.Mint, Theme.Yellow, isLast ? Color.Mix(Theme.Lilac, Color.White, 0.45f) : ground],
            pastDay = check,
            curDay = today,
            curDayOutLine = outline,
            giftParent = gifts,
            giftTemplate = new("Gift", gift => BuildGift(gift, isLast ? 122 : 102)),
            coinIcon = App.Content.Sprite($"ui/coins-{1 + day / 2}"),
            tokenIcon = App.Content.Sprite($"ui/tokens-{1 + day / 3}"),
        });
    }

    private static void AddPresents(SceneObject card)
    {
        // Set far enough out to clear two gifts, which reach 137 from the middle; the sparkles
        // begin at 156.
        foreach (var side in new[] { -1, 1 })
        {
            card.Icon("Present", "ui/gift", 92).At(side * 226, -14);
            card.Icon("Sparkle", "ui/sparkle", 32).At(side * 172, 46);
        }
    }

    /// <summary>
    /// Returns an icon and an amount that are still empty, for the cell's controller to fill.
    /// </summary>
    private static (Picture, Label) BuildGift(SceneObject gift, float size) =>
        (gift.Sized(size, size).Icon("Icon", null, size), gift.Title("Amount", null, 32, size).At(0, -50));
}
