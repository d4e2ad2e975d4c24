/*
 * Builds the room decoration panel on a CollectionFrame, with one tab for each DecoCataType. The
 * controller gets the room's own picture layers and heights from HomeScreen, so the room has to
 * exist before this panel is built.
 */
namespace DoodleDuo;

internal static class DecoPanelBuilder
{
    public static DecoPanelController Build(SceneObject layer, HomeScreen home)
    {
        var frame = new CollectionFrame(layer, "RoomPanel", "HomeRoom", cellHeight: 139);
        frame.AddCrossing("Skins", "ui/shirt", Theme.Pink, () => CanvasManager.Ins.OnSkinButtonClick(CharType.Boy, CataType.Top));
        frame.Tabs.Add(new StackLayout { Spacing = 6 });

        // The couple would stand in front of the couch.
        frame.Root.Add(new FadesWhileShown { target = home.Room.Couple });
        // Enum.GetValues returns the categories in ascending order of value, which fixes the order
        // of the tabs.
        return frame.Root.Add(new DecoPanelController
        {
            Anim = frame.Anim,
            scrollContent = frame.Grid,
            itemTemplate = CollectionFrame.Cell,
            cataButtons = [.. Enum.GetValues<DecoCataType>().Select(cata => Tab(frame.Tabs, cata))],
            tabColor = Theme.Cream,
            selectedTabColor = Theme.Yellow,
            newDecoImages = home.Room.NewLayers,
            oldDecoImages = home.Room.OldLayers,
            presetHeight = home.Room.Heights,
        });
    }

    private static Button Tab(SceneObject row, DecoCataType cata)
    {
        // The panel is looked up at the click, because the tabs are made before their controller.
        var tab = row.BlankButton(
            $"{cata}", Theme.Cream, 92, CollectionFrame.TabHeight, () => CanvasManager.Ins.DecoPanel.OnCataButtonClick((int)cata));
        // Icon names are lower case, so Curtain becomes ui/cat-curtain.
        tab.Owner.Icon("Icon", $"ui/cat-{cata}".ToLowerInvariant(), 54).At(0, 3);
        return tab;
    }
}
