/*
 * Builds the home screen in its constructor: the room at the back, then two side columns, the
 * bottom menu, the play controls, the logo and the settings corner. Parts that move or change go
 * to a HomePanelController, and those that other builders or the CanvasManager need stay as
 * properties. Clicks go through CanvasManager.Ins, looked up at the moment of the click, because
 * this screen is built before the manager is.
 */
namespace DoodleDuo;

/// <summary>Builds Home, and keeps the parts that others switch.</summary>
internal sealed class HomeScreen
{
    private const float SideSize = 96;
    private const float ColumnTop = 136;
    private const float PromoSize = 120;
    private const float StartY = 292;
    /// <summary>
    /// 100 + 70 = 170 above the lower edge. The menu's buttons are 116 high, so they end at 170 -
    /// 58 = 112, clear of the banner strip.
    /// </summary>
    private const float MenuY = Theme.BannerHeight + 70;

    public HomeScreen(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Home");
        // Keeps clicks that miss the buttons from reaching the play screen, which lies beneath on
        // the same canvas.
        frame.Root.BlocksPointer = true;
        Room = new RoomView(frame.Root);
        var buttons = frame.Root.Child("Buttons").Fill();

        var left = Column(buttons, "Features");
        var gift = SideButton(left, Anchor.TopLeft, "DailyGift", "ui/calendar", Theme.Pink, () => Screens.OnDailyGiftButtonClick());
        ChallengeButton = SideButton(
            left, Anchor.TopLeft, "Challenges", "ui/challenge", Theme.Orange, () => Screens.OnChallengeButtonClick(true));
        SpinButton = SideButton(left, Anchor.TopLeft, "Spin", "ui/wheel", Theme.Lilac, () => Screens.OnSpinButtonClick(true));
        EventButton = SideButton(left, Anchor.TopLeft, "Event", "ui/event", Theme.Blue, () => Screens.OnToEventClick());
        SpinBadge = SpinButton.Badge();
        EventBadge = EventButton.Badge();

        var right = Column(buttons, "Offers");
        var removeAds = SideButton(
            right, Anchor.TopRight, "RemoveAds", "ui/no-ads", Theme.Yellow, () => Screens.OnRemoveAdsButtonClick());
        var social = SideButton(
            right, Anchor.TopRight, "Social", "ui/social", Theme.Blue, () => Screens.OnSocialLoginButtonClick(true));
        // The holder keeps to the column's width of 96, and the 120-wide slot inside it overhangs
        // by 12 on each side.
        var promo = AtSide(right.Child("PromoHolder").Sized(SideSize, PromoSize), Anchor.TopRight);
        PromoSlotBuilder.Build(promo.Child("PromoSlot").Sized(PromoSize, PromoSize));

        var menu = buttons.Child("Menu").At(Anchor.Bottom, 0, MenuY);
        menu.Add(new StackLayout { Spacing = 18 });
        MenuButton(menu, "Levels", "ui/levels", Theme.Blue, () => Screens.OnSelectLevelButtonClick());
        var skins = MenuButton(menu, "Skins", "ui/shirt", Theme.Pink, () => Screens.OnSkinButtonClick(CharType.Boy, CataType.Top));
        var room = MenuButton(menu, "Room", "ui/room", Theme.Lilac, () => Screens.OnDecoButtonClick((int)DecoCataType.Curtain));
        MenuButton(menu, "Shop", "ui/shop", Theme.Yellow, () => Screens.OnPlusButtonClick());
        SkinBadge = skins.Badge();
        DecoBadge = room.Badge();

        // Shares its place and its action with the tap area built next. It starts hidden, and both
        // go into homeLayoutObjects, this one first.
        var playButton = buttons.TextButton("Play", "HomePlay", "ui/play", Theme.Green, Play, 340, 104).At(Anchor.Bottom, 0, StartY);
        var (tapToStart, level) = TapToStart(buttons);

        var logo = AtTop(buttons.Child("Logo").Sized(280, 150), Anchor.Top, 0);
        logo.Add(new Picture(App.Content.Sprite("ui/logo")));

        // Last, so that its column folds out over the other buttons.
        var corner = AtTop(buttons.Child("Corner").Sized(80, 80), Anchor.TopLeft, HomePanelController.SideIn + SideSize / 2);
        Settings = new HomeSettingsButton(corner);

        // Must follow the buttons above, because the spreads copy the children that the columns
        // have at this moment, and a button added later would be missing from the lists. The
        // Wobble, Pulse and Countdown calls also add their parts to the buttons as they run.
        Panel = frame.Root.Add(new HomePanelController
        {
            Anim = frame.Anim,
            ButtonRemoveAds = removeAds,
            HomeAnim = Room.Figure,
            mainHomeButtons = buttons,
            SocialLoginButton = social,
            mainLeftButtons = [.. left.Children],
            mainRightButtons = [.. right.Children],
            mainTopButtons = [logo, corner],
            mainScaleButtons = [menu, tapToStart],
            homeButtonEffects = [Wobble(gift), Pulse(ChallengeButton), Wobble(room), Pulse(SpinButton), Wobble(EventButton)],
            LevelText = level,
            homeLayoutObjects = [playButton.Owner.Hide(), tapToStart],
            specialButtonsGroup = left.Get<StackLayout>(),
            EventCountDownText = Countdown(EventButton),
        });
        // PanelFrame hides its root, so Home is shown only here, once it is complete.
        frame.Root.Show();
    }

    public HomePanelController Panel { get; }

    public RoomView Room { get; }

    public HomeSettingsButton Settings { get; }

    public SceneObject ChallengeButton { get; }

    public SceneObject SpinButton { get; }

    public SceneObject EventButton { get; }

    public SceneObject SkinBadge { get; }

    public SceneObject DecoBadge { get; }

    public SceneObject SpinBadge { get; }

    public SceneObject EventBadge { get; }

    private static CanvasManager Screens => CanvasManager.Ins;

    private static void Play() => Screens.OnPlayButtonClick();

    private static SceneObject Column(SceneObject buttons, string name) =>
        buttons.Child(name).Fill(top: ColumnTop).Add(new StackLayout { IsColumn = true, Spacing = 22, Align = 0 }).Owner;

    /// <summary>
    /// Pivot and anchor are the same corner, so the inset runs from the item's own edge: +SideIn on
    /// the left, -SideIn on the right. Any corner but TopLeft counts as right.
    /// </summary>
    private static SceneObject AtSide(SceneObject item, Vector2 corner) =>
        item.Pivoted(corner).At(corner, corner == Anchor.TopLeft ? HomePanelController.SideIn : -HomePanelController.SideIn, 0);

    /// <summary>
    /// The pivot is the middle of the upper edge, so TopIn holds for any height and x places the
    /// middle. The settings corner passes SideIn + 48, which is the middle of a 96-wide side
    /// button.
    /// </summary>
    private static SceneObject AtTop(SceneObject item, Vector2 anchor, float x) =>
        item.Pivoted(Anchor.Top).At(anchor, x, HomePanelController.TopIn);

    /// <summary>
    /// The name also makes the caption's term: "Spin" asks for "HomeSpin".
    /// </summary>
    private static SceneObject SideButton(SceneObject column, Vector2 corner, string name, string icon, Color color, Action onClick) =>
        AtSide(column.CaptionedButton(name, $"Home{name}", icon, color, onClick).Owner, corner);

    private static SceneObject MenuButton(SceneObject menu, string name, string icon, Color color, Action onClick)
    {
        var button = menu.BlankButton(name, color, 148, 116, onClick).Owner;
        // The icon has to be the first child, because Wobble animates Children[0].
        button.Icon("Icon", icon, 70).At(0, 17);
        button.Title("Caption", $"Home{name}", 26, 124).At(0, -29);
        return button;
    }

    /// <summary>
    /// The whole 520 by 116 area is the button, so a tap beside the words also starts play. The
    /// label is returned for the panel controller to update.
    /// </summary>
    private static (SceneObject Area, Label Level) TapToStart(SceneObject buttons)
    {
        var area = buttons.Child("Play").Sized(520, 116).At(Anchor.Bottom, 0, StartY);
        area.Add(new Button(Play));
        area.Title("Invitation", "HomeTapToStart", 50, 460).Owner.Add(new HomeTapTextEffect());
        var pill = area.Card("Level", Theme.Cream, 190, 44, 22).At(0, -34);
        pill.OutlineWidth = 4;
        return (area, pill.Owner.Text("Number", "LevelLabel", 26, 160, 36));
    }

    private static Label Countdown(SceneObject eventButton)
    {
        var pill = eventButton.Card("Countdown", Theme.Navy, 128, 32, 16).At(Anchor.Bottom, 0, -24);
        pill.OutlineWidth = 3;
        return pill.Owner.Title("Time", null, 18, 114);
    }

    // The effects move a button's icon, which turns about its middle where the button itself hangs by a corner.
    private static DecoButtonEffect Wobble(SceneObject button) => button.Children[0].Add(new DecoButtonEffect { oneTime = 0.18f });

    private static ChallengeButtonEffect Pulse(SceneObject button) => button.Children[0].Add(new ChallengeButtonEffect
    {
        scaleTime = 0.8f,
        scaleLoopTime = 3,
        maxScale = 1.25f,
        minScale = 0.95f,
        shakeTime = 0.5f,
        shakeLoopTime = 5,
        maxRotate = 12,
        minRotate = -12,
    });
}
