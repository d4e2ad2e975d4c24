namespace DoodleDuo;

/// <summary>What the shop's plain rows share: a picture, an amount over a line of small print, and a video button.</summary>
internal sealed class ShopRow
{
    public const float Width = 672;

    private const float TextX = 152;
    private const float TextWidth = 292;

    public ShopRow(SceneObject list, string name, Color color, Sprite picture)
    {
        Root = list.Card(name, color, Width, 120, 34).Owner;
        Root.Child("Picture").Sized(116, 102).At(Anchor.Left, 78, 0).Add(new Picture(picture));
        Watch = WatchButton(Root).At(Anchor.Right, -118, 0);
    }

    public SceneObject Root { get; }

    public Button Watch { get; }

    public static Button WatchButton(SceneObject row) =>
        row.TextButton("Watch", null, "ui/video", Theme.Green, () => SoundManager.Ins.PlayButtonClip(), 204, 84);

    public Label Heading(string name, string term, int? amount = null)
    {
        var label = Place(Root.Title(name, term, 38, TextWidth), 19);
        if (amount != null)
            label.SetParameter("Amount", amount);
        return label;
    }

    /// <param name="number">Takes the place of the dots in the term's text.</param>
    public void SmallPrint(string term, int number = 0)
    {
        var label = Place(Root.Text("Line", null, 23, TextWidth, 32), -26);
        label.Owner.Add(new StringReplaceLocalize { target = label, key = term, replaceString = "...", replaceByString = $"{number}" });
    }

    private static Label Place(Label label, float y)
    {
        (label.Align, label.Wraps) = (Anchor.Left, false);
        return label.At(Anchor.Left, TextX + TextWidth / 2, y);
    }
}
