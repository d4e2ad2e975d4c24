/*
 * The constructor makes two designs of the same panel, plain and festive, and exposes the parts of
 * both. What they share hangs on Root; the backdrop and the check hang on the play screen itself,
 * so bringing Root to the front leaves them behind the header. In the button arrays, index 0 is
 * the plain design and 1 the festive one.
 */
namespace DoodleDuo;

/// <summary>Builds the win panel. It sits above and below the picture, which stays in view.</summary>
internal sealed class WinPanel
{
    private const float RowY = PlayScreen.ButtonRowY;
    private const float Height = PlayScreen.ButtonHeight;
    private const float GiftBarWidth = 400;

    public WinPanel(SceneObject play)
    {
        Backdrop = play.Cover("WinBackdrop", Color.Clear);
        Check = play.Icon("Check", "ui/check", 104).At(288, -376);
        Root = play.Child("Win").Fill();
        Couple = Root.Figure("Couple", "win", 0.29f).At(Anchor.Top, -250, -226);

        OldDesign = Root.Child("Plain").Fill();
        OldDesign.Title("Praise", "WellDone", 40, 360).At(Anchor.Top, 60, -146).Color = Theme.Green;
        NewDesign = Root.Child("Festive").Fill();
        var ribbon = NewDesign.Art("Ribbon", "ui/ribbon").At(Anchor.Top, 60, -150).Owner.Sized(320, 74);
        ribbon.Title("Praise", "WellDone", 30, 220).At(0, 5);
        // Each pair belongs to its design and hides with it. The plain buttons are 320 wide at
        // -172 and 172, so 24 apart; the festive design has the video button in the middle and a
        // smaller decline button to its right.
        VideoButtons = [VideoButton(OldDesign, 320).At(-172, RowY), VideoButton(NewDesign, 300).At(0, RowY)];
        DeclineButtons = [DeclineButton(OldDesign, 320, Height).At(172, RowY), DeclineButton(NewDesign, 176, 62).At(252, RowY)];
        // Has the same place and width as the festive video button, so the two cannot be in view
        // together. It passes true where the decline buttons pass false.
        Next = Root.TextButton("Next", "Next", "ui/next", Theme.Green, () => CanvasManager.Ins.OnNextButtonClick(true), 300, Height)
            .At(0, RowY);

        var gift = CanvasManager.GiftOnBar;
        // Half the width is taken off so that the bar's right end, where the gift is, falls on
        // GiftOnBar: for X = 150 the centre is at -50.
        GiftBar = Root.ProgressBar("GiftBar", Theme.Yellow, GiftBarWidth, 38).At(Anchor.Top, gift.X - GiftBarWidth / 2, gift.Y);
        GiftPercent = GiftBar.Owner.Title("Percent", null, 23, 120);
        GiftBar.Owner.Icon("Gift", "ui/gift", 88).At(Anchor.Right, 0, 8);

        RewardRow = Root.Child("Reward").Sized(400, 56).At(0, -402);
        RewardRow.Add(new StackLayout { Spacing = 24 });
        Coins = RewardRow.PriceTag("Coins", "ui/coin", 132, 56);
        Tokens = RewardRow.PriceTag("Tokens", "ui/token", 132, 56);
    }

    public SceneObject Root { get; }

    public Box Backdrop { get; }

    public Picture Check { get; }

    public SkeletonView Couple { get; }

    public SceneObject OldDesign { get; }

    public SceneObject NewDesign { get; }

    public SceneObject[] VideoButtons { get; }

    public SceneObject[] DeclineButtons { get; }

    public Button Next { get; }

    public Box GiftBar { get; }

    public Label GiftPercent { get; }

    public SceneObject RewardRow { get; }

    public Label Coins { get; }

    public Label Tokens { get; }

    private static SceneObject VideoButton(SceneObject design, float width) =>
        design.TextButton("X4", "ClaimX4", "ui/video", Theme.Green, () => CanvasManager.Ins.Onx4ButtonClick(), width, Height).Owner;

    private static SceneObject DeclineButton(SceneObject design, float width, float height) => design.TextButton(
        "NoThanks", "NoThanks", null, Theme.Lilac, () => CanvasManager.Ins.OnNextButtonClick(false), width, height).Owner;
}
