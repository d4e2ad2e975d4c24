/*
 * Builds the small popup that counts watched videos towards a break from ads, with a progress bar
 * between message and button.
 */
namespace DoodleDuo;

internal static class RemoveAdsBuilder
{
    /// <summary>
    /// Makes the popup 640 + 70 = 710 high.
    /// </summary>
    private const float RoomForBar = 70;

    public static RemoveAdsPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "RemoveAds", "RemoveAdsOfferTitle", Notice.Width, Notice.Height + RoomForBar);
        frame.Announce("ui/no-ads", "RemoveAdsOfferMessage", Theme.Sky, ("Breaks", PackVideos.AdFreeChances));
        var bar = frame.Box.ProgressBar("Progress", Theme.Yellow, 420, 52).At(Anchor.Bottom, 0, 196);
        // The button gets no handler here; the controller receives the button itself.
        return frame.Wire(new RemoveAdsPopupController
        {
            anim = frame.Anim,
            progressFill = bar,
            TextAmount = bar.Owner.Text("Count", null, 26, 300, 40),
            ButtonWatchAds = frame.Answer("Watch", "RemoveAdsOfferWatch", "ui/video", null),
        });
    }
}
