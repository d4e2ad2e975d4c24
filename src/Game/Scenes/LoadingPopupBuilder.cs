/*
 * Build covers its root with a dim box that takes the pointer, and puts a card with an icon, a
 * text and three bouncing dots on it.
 */
namespace DoodleDuo;

/// <summary>The overlay that announces an interstitial, and keeps the pointer off the game until it is there.</summary>
public static class LoadingPopupBuilder
{
    private static readonly Color[] DotColors = [Theme.Pink, Theme.Yellow, Theme.Blue];

    public static Template<SceneObject> Loading_Popup { get; } = new("LoadingPopup", Build);

    private static SceneObject Build(SceneObject root)
    {
        root.Fill().BlocksPointer = true;
        root.Add(new Box(Theme.Dim));
        var card = root.Card("Card", Theme.Cream, 460, 380, radius: 44).Owner;
        card.Icon("Icon", "ui/video", 130).At(0, 85);
        card.Text("Text", "AdComing", 38, 400, 60).At(0, -20);
        foreach (var (index, color) in DotColors.Index())
        {
            // The middle dot has index 1, so the three stand at -60, 0 and 60.
            var dot = card.Card("Dot", color, 38, 38).At((index - 1) * 60, -115).Owner;
            // Each dot starts 0.12 seconds after the one before, which makes a wave.
            dot.TweenY(-90, 0.3f).Delayed(index * 0.12f).Forever(backAndForth: true);
        }

        return root;
    }
}
