/*
 * Builds the rating popup with a row of stars and a button for later.
 */
using Kelvo.UI;

namespace DoodleDuo;

internal static class RateBuilder
{
    private const int Stars = 5;

    public static RatePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Rate", "RateTitle", 580, 640);
        var popup = frame.Wire(new RatePopupController { anim = frame.Anim });
        frame.Box.Icon("Faces", "ui/app-icon", 180).At(0, 145);
        frame.Box.Text("Message", "RateMessage", 29, 480, 90).At(0, -5);
        // Five stars of 88 with four gaps of 6 take 464 of the 480.
        var stars = frame.Box.Child("Stars").Sized(480, 100).At(0, -110);
        stars.Add(new StackLayout { Spacing = 6 });
        for (var star = 1; star <= Stars; star++)
            stars.Icon($"Star{star}", "ui/star", 88);
        // One button covers the whole row, so a tap on any star calls the same handler. Its own
        // dip is off because the row scales when held.
        stars.Add(new Button(popup.OnStarsClick) { Dips = false });
        stars.Add(new HoldToScaleButton { ScaleValue = new Vector2(1.1f) });
        frame.Box.TextButton("Later", "RateLater", "ui/clock", Theme.Lilac, popup.OnCloseButtonClick, 260, 78).At(0, -236);
        return popup;
    }
}
