/*
 * The constructor builds the screen under Root, and the order of its steps is the drawing order:
 * later children lie over earlier ones, save where BringToFront moves them. Picture, strokes,
 * controls, header, win panel, event box, gift box and flash thus stack from bottom to top. The
 * helper methods use Root and HintBar, so these must be set before the helpers run.
 * PlayerController and GameManager go on an object beside Root; GameManager comes last because it
 * takes parts built on the way. The click handlers written here look up CanvasManager.Ins when
 * clicked, not while building.
 */
namespace DoodleDuo;

/// <summary>Builds the play screen with its two conductors, and keeps the parts that the screen conductor switches.</summary>
internal sealed class PlayScreen
{
    /// <summary>The height of the bottom row of buttons, between the picture and the banner.</summary>
    public const float ButtonRowY = -489;

    /// <summary>
    /// WinPanel uses this height and the row above too, so that its buttons take the place of the
    /// play buttons.
    /// </summary>
    public const float ButtonHeight = 86;

    /// <summary>
    /// The hand's pivot as a share of its size, so that placing the hand places its fingertip.
    /// </summary>
    private static readonly Vector2 FingerTip = new(0.25f, 0.93f);

    /// <summary>Thrown from the picture's foot to its top, clear of the faces and of the thing that has just appeared.</summary>
    private static readonly ParticleStyle WinConfetti = Effects.Confetti with
    {
        Burst = 80,
        Lifetime = (1.6f, 2.4f),
        Size = (22, 38),
        Speed = (1900, 3300),
        Direction = (76, 104),
        Drag = 3.4f,
    };

    public PlayScreen(SceneObject canvas)
    {
        var conductors = canvas.Child("Conductors");
        Root = canvas.Child("Play").Fill();
        var picture = Root.Child("Picture").Fill();
        var levels = picture.Child("Levels").Fill();
        var couple = picture.Figure("Couple", null);
        var front = picture.Child("Front").Fill();
        var hand = picture.Art("Hand", "ui/hand").Owner.Pivoted(FingerTip).Hide();
        conductors.Add(BuildDrawing());
        Root.Child("Sparkles").Add(new PoolManager { hintEffectTemplate = new("Sparkle", BuildSparkle) });

        HintBar = Root.Child("HintBar").Fill();
        Hint = BuildHintButton();
        SkipAndReplay = BuildSkipAndReplay();
        Win = new WinPanel(Root);
        var confetti = Root.Child("Confetti").Sized(640, 40).At(0, -340).Add(new ParticleEmitter(WinConfetti));

        // The bottom inset leaves a strip of HeaderHeight at the top of the stage.
        var header = Root.Child("Header").Fill(bottom: Stage.Height - Theme.HeaderHeight);
        // 40 larger and 20 higher than the header: the lower edge still meets the header's, while
        // the other edges, with their outline, lie outside the stage.
        HeaderGround = header.Card("Ground", Color.White, Stage.Width + 40, Theme.HeaderHeight + 40, 0).At(0, 20);
        HeaderGround.OutlineColor = Theme.Sand;
        Back = PanelFrame.BackButton(header).Owner;
        header.IconButton("Pause", "ui/pause", Theme.Lilac, () => CanvasManager.Ins.OnSettingButtonClick()).At(Anchor.Left, 154, 0);
        LevelHolder = header.Child("Level");
        var level = LevelHolder.Title("Number", "LevelLabel", 46, 290);
        level.Color = Theme.Yellow;

        // The header lies between the win panel and its backdrop, so that it stays usable and does not cut the couple's hats off.
        Win.Root.BringToFront();
        confetti.Owner.BringToFront();
        EventBox = EventBoxBuilder.Build(Root);
        var dots = BuildDots();

        GiftBackdrop = Root.Cover("GiftBackdrop", Theme.Dim).Owner;
        GiftBox = GiftBoxBuilder.Build(Root);
        // Created last, so that it covers the gift box and all else on the screen when shown.
        var flash = Root.Cover("Flash", Color.White);
        flash.Owner.Hide();

        conductors.Add(new GameManager
        {
            LevelParent = levels,
            GameUI = picture,
            LevelText = level,
            challengeProgressManager = dots,
            charAnim = couple,
            winAnim = Win.Couple,
            WinEffect = confetti,
            tutorialHand = hand,
            ChangeLevelEffect = flash,
            findTemplate = path => LevelBuilder.FindTemplate(path, front),
        });
    }

    public SceneObject Root { get; }

    public SceneObject Back { get; }

    public SceneObject LevelHolder { get; }

    public Box HeaderGround { get; }

    public SceneObject HintBar { get; }

    public SceneObject Hint { get; }

    /// <summary>The two go together, since both make way for the win panel.</summary>
    public SceneObject SkipAndReplay { get; }

    public SceneObject EventBox { get; }

    public WinPanel Win { get; }

    public SceneObject GiftBackdrop { get; }

    public StatePlayer GiftBox { get; }

    /// <summary>
    /// Playing when shown and hiding when done lets a pooled sparkle be used again just by showing
    /// it.
    /// </summary>
    private static ParticleEmitter BuildSparkle(SceneObject sparkle) =>
        sparkle.Add(new ParticleEmitter(Effects.Sparkle) { PlaysWhenShown = true, HidesWhenDone = true });

    /// <summary>
    /// Adds its lines to Root after the picture, so that strokes lie over the level and the couple.
    /// The missed stroke has a line of its own, created first and so under the current one.
    /// </summary>
    private PlayerController BuildDrawing()
    {
        var pencil = new LineStyle(13);
        var missed = Root.Child("MissedStroke").Fill().Add(new InkLine { Color = Theme.Red, Width = pencil.Width });
        var line = Root.Child("Stroke").Fill().Add(new InkLine { Color = Theme.Ink, Width = pencil.Width });
        return new PlayerController
        {
            line = line,
            missed = missed.Owner.Add(new MissedStroke { line = missed }),
            drawEffect = Root.Child("StrokeGlitter").Sized(50, 50).Add(new ParticleEmitter(Effects.Twinkle with { Rate = 24 })),
            normalLine = pencil,
            eventLine = new LineStyle(16),
            normalLineColor = (Theme.Ink, Theme.Ink),
            eventLineColor = (Theme.Red, Theme.Green),
        };
    }

    private SceneObject BuildHintButton()
    {
        var hint = HintBar.TextButton(
            "Hint", "Hint", "ui/hint", Theme.Yellow, () => CanvasManager.Ins.OnHintButtonClick(true), 290, ButtonHeight);
        // Moves the caption left and narrows it, to make room for the price on the right.
        hint.Caption().At(-14, 4).Owner.Sized(104, 44);
        var price = hint.Owner.PriceTag("Price", "ui/coin", 86);
        price.Text = $"{CanvasManager.HintPrice}";
        // The label sits inside the tag, so its parent is moved to take coin and number along.
        price.Owner.Parent!.At(Anchor.Right, -58, 3);
        // 290 wide at -60, the button spans -205 to 85. Replay ends at -250 and Skip begins at
        // 130, so the gap on either side is 45.
        return hint.At(-60, ButtonRowY).Owner.Hide();
    }

    private SceneObject BuildSkipAndReplay()
    {
        var row = Root.Child("Controls").Fill();
        row.IconButton("Replay", "ui/replay", Theme.Green, () => CanvasManager.Ins.OnReplayButtonClick(), ButtonHeight)
            .At(-293, ButtonRowY);
        row.TextButton("Skip", "Skip", "ui/video", Theme.Pink, () => CanvasManager.Ins.OnSkipButtonClick(), 206, ButtonHeight)
            .At(233, ButtonRowY);
        return row;
    }

    private ChallengeProgressManager BuildDots()
    {
        // In the header, where a main level has its number: below it, they would crowd a clue of two lines.
        var row = Root.Child("ChallengeDots").Scaled(0.8f).At(Anchor.Top, -10, -Theme.HeaderHeight / 2).Hide();
        row.Add(new StackLayout { Spacing = 2 });
        // The dots themselves are not made here: the manager gets a template for them, and three
        // pictures in the order ahead, current, done.
        return row.Add(new ChallengeProgressManager
        {
            startIcon = row.Icon("Start", null, 44),
            endIcon = row.Icon("End", "ui/gift", 44).Owner,
            progressDotTemplate = new("Dot", dot => dot.Sized(24, 24).Add(new Picture())),
            dotStatusImg = [Dot("ahead"), Dot("current"), Dot("done")],
        });

        static Sprite Dot(string look) => App.Content.Sprite($"ui/dot-{look}");
    }
}
