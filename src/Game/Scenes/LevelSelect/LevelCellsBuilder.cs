/*
 * BuildBody makes the card and two equal rows, and hands the rows to the page's
 * StageLevelController. Each row comes from BuildRow, which puts in one wide challenge cell and
 * then the level cells, and keeps their controllers in a LevelRow. The cells get their look here,
 * but no level number or state; their controllers hold the objects needed to show these.
 */
namespace DoodleDuo;

/// <summary>The body of a chapter's page: two rows of cells on a card.</summary>
internal static class LevelCellsBuilder
{
    private const int CellsPerRow = 5;
    private const float CellWidth = 118;
    private const float CellHeight = 164;
    private const float Gap = 12;
    private const float RowY = 100;

    public static StageLevelController BuildBody(SceneObject page)
    {
        var card = page.Card("Card", Color.White, 688, 444, 44).Owner;
        // The rows' centres lie at 96 and -104. With cells 164 high, that leaves 36 between the
        // rows.
        return page.Add(new StageLevelController { levelRows = [BuildRow(card).At(0, RowY - 4), BuildRow(card).At(0, -RowY - 4)] });
    }

    private static LevelRow BuildRow(SceneObject card)
    {
        var row = card.Child("Row").Sized(card.Size.X, CellHeight);
        row.Add(new StackLayout { Spacing = Gap });
        return row.Add(new LevelRow
        {
            ChallengeButton = BuildChallengeCell(row),
            LevelButton = [.. Enumerable.Range(0, CellsPerRow).Select(_ => BuildLevelCell(row))],
        });
    }

    private static LevelButtonController BuildLevelCell(SceneObject row)
    {
        var cell = row.Child("Level").Sized(CellWidth, CellHeight);
        var mark = cell.Child("Current").Sized(CellWidth, CellHeight);
        // 16 larger than the cell each way, so 8 of yellow shows on each side of the face, which
        // is created later and lies over it.
        mark.Card("Glow", Theme.Yellow, CellWidth + 16, CellHeight + 16, 38).OutlineWidth = 0;
        mark.Emitting(Effects.Twinkle);
        var controller = cell.Add(new LevelButtonController
        {
            currentMark = mark,
            bgImage = cell.Child("Face").Fill().Add(new Picture()),
            levelStatusSprites = [Face("locked"), Face("current"), Face("done")],
            LevelText = cell.Title("Number", null, 48, CellWidth - 24).At(0, 32),
            giftBox = cell.Icon("Gift", "ui/gift", 52).At(Anchor.TopRight, -16, 2).Owner,
        });
        controller.giftBox.Add(new GiftIdleEffect());
        // Made after the controller, whose method it calls.
        cell.Add(new Button(controller.OnButtonClick));
        return controller;

        static Sprite Face(string status) => App.Content.Sprite($"ui/cells/level-{status}");
    }

    private static ChallengeButtonController BuildChallengeCell(SceneObject row)
    {
        // As wide as two level cells and the gap between them: 2 * 118 + 12 = 248.
        var cell = row.Child("Challenge").Sized(2 * CellWidth + Gap, CellHeight);
        return cell.Add(new ChallengeButtonController
        {
            OnGroup = Look("Open", Theme.Lilac, "ui/play"),
            OffGroup = Look("Locked", Theme.Grey, "ui/lock"),
            WinGroup = Look("Cleared", Theme.Green, "ui/trophy"),
            challengeIcon = cell.Icon("Icon", null, 112).At(-42, 22),
            challengeName = cell.Title("Name", null, 28, 216).At(0, -48),
            button = cell.Add(new Button()),
        });

        // Returns the object and not the box, so that switching a group also switches its state
        // icon.
        SceneObject Look(string name, Color color, string icon)
        {
            var face = cell.Card(name, color, cell.Size.X, CellHeight, 30);
            face.Lip = 11;
            face.Owner.Icon("State", icon, 64).At(66, 22);
            return face.Owner;
        }
    }
}
