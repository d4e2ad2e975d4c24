namespace DoodleDuo;

/// <summary>The overlay that announces an interstitial, and keeps the pointer off the game until it is there.</summary>
public static class LoadingPopupBuilder
{
    private static readonly Color Plum = Color.Hex(0x3b2a3a);
    private static readonly Color Cream = Color.Hex(0xfff6ea);
    private static readonly Color[] DotColors = [Color.Hex(0xff7b8a), Color.Hex(0xffd166), Color.Hex(0x63b7e6)];

    public static Template<SceneObject> Loading_Popup { get; } = new("LoadingPopup", Build);

    private static SceneObject Build(SceneObject root)
    {
        root.Fill().BlocksPointer = true;
        root.Add(new Box(Plum.WithAlpha(0.7f)));
        var card = root.Child("Card").Sized(460, 380);
        card.Add(new Box(Cream) { Radius = 44, OutlineWidth = 6, OutlineColor = Plum, Lip = 12 });
        card.Child("Icon").At(0, 85).Sized(130, 130).Add(new Picture(App.Content.Sprite("ui/video")));
        card.Child("Text").At(0, -20).Sized(400, 60).Add(new Label { Term = "AdComing", FontSize = 38, Color = Plum });
        foreach (var (index, color) in DotColors.Index())
        {
            var dot = card.Child("Dot").At((index - 1) * 60, -115).Sized(38, 38);
            dot.Add(new Box(color) { Radius = 19, OutlineWidth = 5, OutlineColor = Plum });
            dot.TweenY(-90, 0.3f).Delayed(index * 0.12f).Forever(backAndForth: true);
        }

        return root;
    }
}
