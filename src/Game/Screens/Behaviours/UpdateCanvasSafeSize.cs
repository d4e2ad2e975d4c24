/*
 * Turns the stage's safe area into anchor fractions of the stage's size, on waking and again on a
 * frame that finds the area changed.
 */
using RectangleF = System.Drawing.RectangleF;

namespace DoodleDuo;

/// <summary>Keeps its object anchored to the stage's safe area.</summary>
public sealed class UpdateCanvasSafeSize : Component
{
    private RectangleF LastSafeArea;

    public static RectangleF GetSafeArea() => App.Stage.SafeArea;

    protected override void OnWake() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        var area = GetSafeArea();
        if (area == LastSafeArea)
            return;
        LastSafeArea = area;
        var screen = new Vector2(Stage.Width, Stage.Height);
        // An area that starts a quarter of the way across the stage gives an AnchorMin.X of 0.25.
        Owner.AnchorMin = new Vector2(area.X, area.Y) / screen;
        Owner.AnchorMax = new Vector2(area.X + area.Width, area.Y + area.Height) / screen;
    }
}
