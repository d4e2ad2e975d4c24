/*
 * Lays out the sheet shared by the skin and decoration panels. The constructor makes the root, its
 * animation, the tab row and the scrolling grid; the builder using it then adds its own tabs,
 * calls AddCrossing and hands Grid and Cell to its controller. BuildCell puts together one item
 * with its price tags, marks and controller.
 */
namespace DoodleDuo;

/// <summary>What the skin and decoration panels are built on: a sheet with tabs and a grid, which leaves the room in view.</summary>
internal sealed class CollectionFrame
{
    public const float TabHeight = 72;

    private const float SheetHeight = 396;
    private const float SheetRadius = 40;
    private const float GridTop = 92;
    private const float GridMargin = 18;
    private const float CellGap = 10;
    private const int Columns = 4;
    private const float TagWidth = 124;
    private const float TagHeight = 36;

    public CollectionFrame(SceneObject layer, string name, string titleTerm, float cellHeight)
    {
        var frame = new PanelFrame(layer, name, AnimType.Vertical);
        (Root, Anim) = (frame.Root, frame.Anim);
        PanelFrame.BackButton(Root);
        Root.Title("Title", titleTerm, 52, 280).At(Anchor.Top, 0, -Theme.HeaderHeight / 2);

        // Its sides and lower corners lie beyond the screen.
        var sheet = Root.Card("Sheet", Theme.Sand, Stage.Width + 2 * Theme.Outline, SheetHeight + SheetRadius, SheetRadius).Owner;
        // The top edge is set 396 above the bottom of the screen while the sheet is 436 high, so
        // the last 40, its corner radius, hang below. Blocking the pointer keeps taps on bare
        // sheet from reaching the room.
        sheet.Pivoted(Anchor.Top).At(Anchor.Bottom, 0, SheetHeight).BlocksPointer = true;
        // The tabs fill 16 to 88 below the sheet's top, which leaves 4 before the grid begins at
        // 92.
        Tabs = sheet.Child("Tabs").At(Anchor.Top, 0, -16 - TabHeight / 2);
        // Four columns have only three gaps, so one gap is added before dividing and taken off
        // each share. On a stage 720 wide this gives (720 - 36 + 10) / 4 - 10 = 163.5, and four
        // cells with three gaps fill the 684 between the margins.
        var cellSize = new Vector2((Stage.Width - 2 * GridMargin + CellGap) / Columns - CellGap, cellHeight);
        var grid = new GridLayout { Columns = Columns, CellSize = cellSize, Spacing = new Vector2(CellGap), Padding = 8 };
        // The bottom inset equals the part of the sheet below the screen; without it the end of
        // the list would scroll out of sight.
        Grid = sheet.Child("Grid").Fill(top: GridTop, bottom: SheetRadius).ScrollList(grid).Content;
    }

    /// <summary>
    /// One template serves both panels, so BuildCell sets no size for the cell; the height comes
    /// from the grid's CellSize, 160 for skins and 139 for decorations.
    /// </summary>
    public static Template<SkinItemButtonController> Cell { get; } = new("Item", BuildCell);

    public SceneObject Root { get; }

    public PanelAnimationController Anim { get; }

    /// <summary>The middle of the row of tabs.</summary>
    public SceneObject Tabs { get; }

    public SceneObject Grid { get; }

    /// <summary>The way across to the other panel.</summary>
    public void AddCrossing(string name, string icon, Color color, Action onClick) =>
        Root.CaptionedButton(name, $"Home{name}", icon, color, onClick).At(Anchor.TopRight, -83, -184);

    private static SkinItemButtonController BuildCell(SceneObject cell)
    {
        var ground = cell.Add(new Box(Color.White) { Radius = 24, OutlineWidth = 4, OutlineColor = Theme.Ink, Lip = 8 });
        var icon = cell.Icon("Icon", null, 0).At(Anchor.Top, 0, -66);
        var inUse = cell.Icon("InUse", "ui/check", 44).At(Anchor.BottomRight, -20, 20).Owner;
        var coins = Tag(cell, PriceType.Coin, "ui/coin", Theme.Ink);
        coins.FontSize = 24;
        // The controller gets the tags as a bare list without their PriceType, so their order
        // carries meaning and must not be changed on its own.
        var controller = new SkinItemButtonController
        {
            itemIcon = icon,
            IsOn = inUse,
            priceTag =
            [
                WordTag(cell, PriceType.Video, "ui/video", Theme.Green),
                coins.Owner.Parent!,
                WordTag(cell, PriceType.Challenge, "ui/challenge", Theme.Orange),
                WordTag(cell, PriceType.SocialLogin, "ui/social", Theme.Blue),
                WordTag(cell, PriceType.Event, "ui/token", Theme.Lilac),
            ],
            CoinPrice = coins,
            bg = ground,
            bgSprite = [Theme.Mint, Color.White],
            NotiIcon = cell.Badge().Sized(28, 28),
        };
        cell.Add(new Button(controller.OnButtonClick));
        return cell.Add(controller);
    }

    /// <summary>
    /// Returns the label, whose grandparent object is the tag itself; callers step up through
    /// Owner.Parent when they need the whole tag. Every tag of a cell is put in the same spot, so
    /// they overlap unless only one is shown.
    /// </summary>
    private static Label Tag(SceneObject cell, PriceType type, string icon, Color color)
    {
        var label = cell.PriceTag($"{type}", icon, TagWidth, TagHeight);
        label.Owner.Parent!.At(Anchor.Bottom, 2, TagHeight / 2 - 3).Get<Box>().Color = color;
        return label;
    }

    private static SceneObject WordTag(SceneObject cell, PriceType type, string icon, Color color)
    {
        var label = Tag(cell, type, icon, color);
        label.Term = $"Tag{type}";
        return label.Owner.Parent!;
    }
}
