/*
 * Builds the game's object tree in one pass: services, progress totals and sound come first, then
 * the canvas and its screens. Builders that need another screen take it as an argument, which
 * fixes their order: skins, decorations and effect pools need Home, and the coin flights need the
 * coin counter and the play screen's event box. The finished parts are then handed to one
 * CanvasManager, through which Home's buttons open the other screens at run time.
 */
namespace DoodleDuo;

/// <summary>Puts the game scene together, from the back to the front, and wires the screen conductor to every screen.</summary>
internal static class GameSceneBuilder
{
    /// <summary>
    /// The last level's number serves as the total, which is right while levels are numbered from 1
    /// without gaps. It is asked for anew at each read.
    /// </summary>
    public static int MainLevels => LevelFile.LastMainLevel(App.Content);

    private static int Challenges => ChallengeBanner.All().Count;

    public static void Build(SceneObject root)
    {
        ServicesBuilder.Build(root);
        root.Child("Progress").Add(new DynamicDataManager { totalLevelNum = MainLevels, totalNumChallenge = Challenges });
        SoundBuilder.Build(root.Child("Sound"));

        var canvas = BuildCanvas(root);
        // Children of the canvas are drawn in the order they are created, so moving one of these
        // lines changes what covers what: Home, built next, lies over the play screen.
        var play = new PlayScreen(canvas);
        var home = new HomeScreen(canvas);
        WinterDecorBuilder.Build(home.Room.WinterDecor);
        var skins = SkinPanelBuilder.Build(canvas, home);
        var decorations = DecoPanelBuilder.Build(canvas, home);
        EffectPoolBuilder.Build(canvas, home);
        var levelSelect = LevelSelectBuilder.Build(canvas);
        var eventPanel = EventPanelBuilder.Build(canvas);
        var shop = ShopBuilder.Build(canvas);
        var coinIcon = CoinsBuilder.BuildCounter(canvas);
        var story = StoryBuilder.Build(canvas);
        var snow = canvas.Child("Snow").Fill().Emitting(Effects.Snow).Owner;
        // The holder claims its place here, in front of the screens and the snow, although its
        // popups are built only in the initializer below.
        var popups = canvas.Child("Popups").Fill();
        CoinsBuilder.BuildFlights(canvas, coinIcon, play.EventBox);
        UnsavedNoticeBuilder.Build(canvas);

        // The initializer runs in the order written and finishes before Add, so the manager joins
        // the canvas with these parts already set. The Build(popups) calls in it also create the
        // popups, so their order here is their stacking order in the holder.
        canvas.Add(new CanvasManager
        {
            GamePlayPanel = play.Root,
            BackButton = play.Back,
            LevelText = play.LevelHolder,
            HintBar = play.HintBar,
            hintButton = play.Hint,
            SkipButton = play.SkipAndReplay,
            headerBg = play.HeaderGround,
            gameplayHeaderBar = [play.LevelHolder],
            eventBox = play.EventBox,
            giftAnim = play.GiftBox,
            giftBlackScreen = play.GiftBackdrop,

            winGroup = play.Win.Root,
            winBg = play.Win.Backdrop,
            winPanelOldDesign = play.Win.OldDesign,
            winPanelNewDesign = play.Win.NewDesign,
            completeCheck = play.Win.Check,
            NextButton = play.Win.Next.Owner,
            buttonText = play.Win.Next.Caption(),
            Claimx4Button = play.Win.VideoButtons,
            NoThanksButton = play.Win.DeclineButtons,
            giftBox = play.Win.RewardRow,
            WinCoinIcon = play.Win.Coins.Owner.Parent!,
            WinTokenIcon = play.Win.Tokens.Owner.Parent!,
            coinPlus = play.Win.Coins,
            tokenPlus = play.Win.Tokens,
            giftFillImg = play.Win.GiftBar,
            giftProgress = play.Win.GiftPercent,

            HomePanel = home.Panel,
            ChallengeButton = home.ChallengeButton,
            SpinButton = home.SpinButton,
            EventButton = home.EventButton,
            skinUnlockNoti = home.SkinBadge,
            decoUnlockNoti = home.DecoBadge,
            luckySpinNoti = home.SpinBadge,
            eventCollectNoti = home.EventBadge,
            soundButton = home.Settings.Sound,
            musicButton = home.Settings.Music,
            vibroButton = home.Settings.Vibration,

            SkinPanel = skins,
            DecoPanel = decorations,
            LevelPanel = levelSelect,
            EventPanel = eventPanel,
            ShopPanel = shop,
            TutorialPanel = story,
            SnowEffect = snow,

            ChallengeClearPanel = RewardBoxBuilder.Build(popups),
            policyPopup = PolicyBuilder.Build(popups),
            SettingPopup = SettingsBuilder.Build(popups),
            LangPopup = LanguageBuilder.Build(popups),
            RatePopup = RateBuilder.Build(popups),
            DailyGiftPopup = DailyGiftBuilder.Build(popups),
            RemoveAdsPopup = RemoveAdsBuilder.Build(popups),
            NotEnoughCoinPopup = NotEnoughCoinBuilder.Build(popups),
            NoRewardAdsPopup = NoVideoBuilder.Build(popups),
            challengePopup = ChallengeListBuilder.Build(popups),
            rewardInfoPopup = RewardInfoBuilder.Build(popups),
            socialLoginPopup = SocialLoginBuilder.Build(popups),
            challenegeLevelPopup = ChallengeIntroBuilder.Build(popups),
            spinPopup = WheelBuilder.Build(popups),
            spinUnlockPopup = WheelIntroBuilder.Build(popups),
            comingSoonPopup = ComingSoonBuilder.Build(popups),
            eventHelpPopup = EventHelpBuilder.Build(popups),
            eventPassPopup = EventPassBuilder.Build(popups),
        });
        // Comes after the canvas under the same root, so it lies over the game's screens.
        ServicesBuilder.BuildFrameworkCanvas(root);
        root.Child("FrameTime").Fill().Hide().Add(new FPSDisplay());
    }

    /// <summary>
    /// Creates no children on the canvas, so that Build alone settles the order of the screens.
    /// </summary>
    private static SceneObject BuildCanvas(SceneObject root)
    {
        var canvas = root.Child("Canvas").Fill();
        canvas.Add(new CanvasFit());
        canvas.Add(new CanvasFollowDevice { IsInvert = true });
        canvas.Add(new UpdateCanvasSafeSize());
        canvas.Add(new CustomInputModule());
        return canvas;
    }
}
