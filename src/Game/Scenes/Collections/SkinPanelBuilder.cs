/*
 * Builds the panel where the two characters are dressed, on a CollectionFrame. The tab row holds
 * the choice of character on the left and that character's categories on the right. Tab clicks
 * reach the controller through CanvasManager.Ins.SkinPanel, so that must be set before the first
 * click.
 */
namespace DoodleDuo;

internal static class SkinPanelBuilder
{
    private const float TabWidth = 160;
    /// <summary>
    /// A pair is 2 * 160 + 6 = 326 wide, so centred at 178 it covers 15 to 341 from the middle, and
    /// the two pairs stay 30 apart.
    /// </summary>
    private const float PairX = 178;

    public static SkinPanelController Build(SceneObject layer, HomeScreen home)
    {
        var frame = new CollectionFrame(layer, "SkinPanel", "HomeSkins", cellHeight: 160);
        frame.AddCrossing("Room", "ui/room", Theme.Lilac, () => CanvasManager.Ins.OnDecoButtonClick((int)DecoCataType.Curtain));
        var characters = Pair(frame, "Characters", -PairX);
        // The boy's and the girl's categories take the same place, so only one group can be on
        // show at a time; the controller receives both.
        var boyGroup = Pair(frame, "BoyCategories", PairX);
        var girlGroup = Pair(frame, "GirlCategories", PairX);
        Color[] categoryColors = [Theme.Cream, Theme.Yellow, Theme.Cream, Theme.Yellow];
        return frame.Root.Add(new SkinPanelController
        {
            Anim = frame.Anim,
            scrollContent = frame.Grid,
            itemTemplate = CollectionFrame.Cell,
            boyButton = Tab(characters, "Boy", "ui/boy", panel => panel.OnBoyButtonClick(true)),
            girlButton = Tab(characters, "Girl", "ui/girl", panel => panel.OnGirlButtonClick(true)),
            boyButtonSprites = [Theme.Cream, Theme.Blue],
            girlButtonSprites = [Theme.Cream, Theme.Pink],
            BoyCataButtons = [CategoryTab(boyGroup, CataType.Top, "ui/shirt"), CategoryTab(boyGroup, CataType.Head, "ui/hat")],
            GirlCataButtons = [CategoryTab(girlGroup, CataType.Top, "ui/dress"), CategoryTab(girlGroup, CataType.Head, "ui/bow")],
            BoyCataSprites = categoryColors,
            GirlCataSprites = categoryColors,
            boyCataGroup = boyGroup,
            girlCataGroup = girlGroup,
            charModel = home.Room.Figure,
        });
    }

    private static SceneObject Pair(CollectionFrame frame, string name, float x) =>
        frame.Tabs.Child(name).At(x, 0).Add(new StackLayout { Spacing = 6 }).Owner;

    /// <summary>
    /// The click passes on the category alone, without the character, so the controller has to know
    /// which of the two is chosen.
    /// </summary>
    private static Button CategoryTab(SceneObject pair, CataType cata, string icon) =>
        Tab(pair, $"{cata}", icon, panel => panel.OnCataButtonClick((int)cata));

    private static Button Tab(SceneObject pair, string name, string icon, Action<SkinPanelController> onClick) => pair.TextButton(
        name, $"Skins{name}", icon, Theme.Cream, () => onClick(CanvasManager.Ins.SkinPanel), TabWidth, CollectionFrame.TabHeight);
}
