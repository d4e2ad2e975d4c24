/*
 * Builds the event panel: header, countdown, progress between two tier badges, prize track, bottom
 * banner and the messages that cover them. Build makes the parts first, hands them to one
 * EventPanelController, and only then attaches the clicks and the scroll handler, which need that
 * controller. EventTrack supplies the rows, the scroll view and the lock cover. The helpers below
 * return just the pieces that the controller or the wiring uses.
 */
namespace DoodleDuo;

internal static class EventPanelBuilder
{
    /// <summary>
    /// The banner is 104 high, so with its middle here its lower edge is 10 above the strip of
    /// BannerHeight.
    /// </summary>
    private const float BannerY = Theme.BannerHeight + 62;
    /// <summary>
    /// Far enough down that the banner's own top edge is 48 below the bottom of the screen.
    /// </summary>
    private const float TuckedBannerY = -100;

    public static EventPanelController Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Event");
        var root = frame.Root;
        // Stops taps on empty parts of the panel from reaching the screen behind it.
        root.BlocksPointer = true;
        root.Add(new Box(Theme.Snow));
        // The track is added ahead of the header and the banner, so that those lie over it.
        var track = new EventTrack(root);

        root.Art("Scenery", "ui/winter/banner").Owner.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0);
        PanelFrame.BackButton(root);
        root.Title("Title", "EventStageName", 40, 300).At(Anchor.TopLeft, 268, -Theme.HeaderHeight / 2).Align = Anchor.Left;
        var countdown = Countdown(root);
        var pass = root.TextButton("GetPass", null, "ui/ticket", Theme.Yellow, null, 250, 84).At(Anchor.TopRight, -143, -326);
        var help = root.IconButton("Help", "ui/help", Theme.Lilac, null, 60).At(Anchor.TopLeft, 458, -Theme.HeaderHeight / 2);

        var bar = root.ProgressBar("Progress", Theme.Green, 340, 46).At(Anchor.TopLeft, 222, -336);
        var count = bar.Owner.Title("Count", null, 27, 200);
        // Both badges are children of the bar; the initialiser below moves them to its left and
        // right ends, so they go wherever the bar goes.
        var (current, currentNumber) = EventTrack.TierBadge(bar.Owner, "Current");
        var (next, nextNumber) = EventTrack.TierBadge(bar.Owner, "Next");

        var banner = root.Card("Banner", Theme.Navy, 660, 104, 34).At(Anchor.Bottom, 0, BannerY).Owner;
        banner.Icon("Ticket", "ui/ticket", 76).At(Anchor.Left, 62, 0);
        var bannerCaption = banner.Title("Caption", null, 36, 340).At(-46, 0);
        var showcase = banner.Card("Showcase", Theme.Butter, 196, 160, 34).At(Anchor.BottomRight, -98, 80).Owner;
        // The showcase is 160 high and starts level with the banner's lower edge, so it stands 56
        // above the banner. It blocks the pointer for itself, or taps on that part could land on
        // the track.
        banner.BlocksPointer = showcase.BlocksPointer = true;

        // The overlay and the notices are added last, so that they cover all the rest.
        var (overlay, plate, ok) = PrizeOverlay(root);
        var (tokenNotice, closeTokenNotice) = Notice(root, "TokenNotice", "ui/tokens-2", "EventNeedTokens");
        var (passNotice, closePassNotice) = Notice(root, "PassNotice", "ui/ticket", "EventNeedPass");

        // The normal tier icon is taken from the badge just built, so a new picture in TierBadge
        // is picked up here too. The banner's two positions must match the anchor it was placed
        // with. There is one change point fewer than there are banner prizes, as nothing follows
        // the last one.
        var panel = root.Add(new EventPanelController
        {
            Anim = frame.Anim,
            eventTierItems = track.Rows,
            content = track.Scroll.Content,
            scrollRaycastImg = track.Scroll.Owner,
            lockCover = track.LockCover,
            countDownText = countdown,
            activeText = pass.Caption(),
            progressBar = bar,
            progressText = count,
            curTierIcon = current.At(Anchor.Left, 0, 0),
            curTierText = currentNumber,
            nextTierIcon = next.At(Anchor.Right, 0, 0),
            nextTierText = nextNumber,
            normalTierIcon = next.Sprite!,
            specialTierIcon = App.Content.Sprite("ui/token"),
            getMoreTokenNoti = tokenNotice,
            activePassNoti = passNotice,
            getGift = overlay,
            giftIcon = plate.Child("Gift").At(0, 8).Scaled(1.6f).Add(new Picture()),
            giftNumText = PrizeScene.Amount(plate),
            botGroup = banner,
            startBotPos = BannerY,
            endBotPos = TuckedBannerY,
            botPrizeIcon = showcase.Icon("Icon", null, 0).At(0, 5),
            botPrizeNumText = showcase.Title("Amount", null, 34, 120).At(Anchor.Bottom, 0, 24),
            botPrizeText = bannerCaption,
            groupEndPos = EventTrack.BannerChangePoints(),
        });
        pass.Clicked += panel.OnActiveClick;
        help.Clicked += panel.OnHelpButtonClick;
        ok.Clicked += panel.OnOKButtonClick;
        closeTokenNotice.Clicked += panel.TurnOffGetMoreNoti;
        closePassNotice.Clicked += panel.TurnOffActivePassNoti;
        // Remaining is read afresh at each scroll, not captured once.
        track.Scroll.Scrolled += () => panel.OnScoll(track.Scroll.Remaining);
        return panel;
    }

    /// <summary>
    /// The time has no text yet; the returned label is what the controller writes to.
    /// </summary>
    private static Label Countdown(SceneObject root)
    {
        var pill = root.Card("Countdown", Theme.Cream, 250, 42, 21).At(Anchor.TopLeft, 216, -284).Owner;
        pill.Icon("Clock", "ui/clock", 50).At(Anchor.Left, 16, 0);
        return pill.Text("Time", null, 23, 192, 32).At(16, 0);
    }

    private static (SceneObject Root, SceneObject Plate, Button Ok) PrizeOverlay(SceneObject root)
    {
        var overlay = PrizeScene.Sky(root, "Prize");
        // Only the light and the plate sit on the enlarged stage; the heading, confetti and button
        // belong to the overlay and keep their size. The gift's own scale of 1.6 multiplies with
        // this one, to 1.92.
        var stage = overlay.Child("Stage").At(0, 30).Scaled(1.2f);
        PrizeScene.Light(stage);
        var plate = PrizeScene.Plate(stage, "Plate");
        PrizeScene.Heading(overlay, "EventPrizeTitle");
        PrizeScene.Confetti(overlay);
        return (overlay, plate, PrizeScene.ClaimButton(overlay, "Ok", "ui/gift", null, "EventCollect"));
    }

    /// <summary>A message over the panel, which a tap anywhere closes.</summary>
    private static (PopupAnimationController Anim, Button Close) Notice(SceneObject root, string name, string icon, string term)
    {
        var notice = root.Cover(name, Theme.Ink.WithAlpha(0.35f)).Owner.Hide();
        var card = notice.Card("Box", Theme.Cream, 620, 180, 44).At(0, -100).Owner;
        card.Icon("Icon", icon, 130).At(Anchor.Left, 96, 0);
        card.Text("Message", term, 30, 410, 140).At(76, 0);
        // The animation targets the card alone and not the veil around it. The button is on the
        // full cover, which is why a tap beside the card counts too.
        return (notice.Add(new PopupAnimationController { target = card }), notice.Add(new Button { Dips = false }));
    }
}
