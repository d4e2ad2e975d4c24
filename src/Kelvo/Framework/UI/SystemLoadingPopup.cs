namespace Kelvo.UI;

/// <summary>Dims the screen and takes its clicks while an ad or a video is being prepared.</summary>
public sealed class SystemLoadingPopup : BaseUIMenu
{
    private const float Dimming = 0.75f;
    private const float ReferenceFontSize = 80;

    // One a second. The spaces keep the word from shifting as the dots grow.
    private static readonly string[] Texts = ["Loading.  ", "Loading.. ", "Loading..."];

    private readonly Label mWaitText = new() { Text = Texts[^1], Wraps = false, FontSize = ReferenceFontSize };

    protected override void OnWake()
    {
        _UILayer = eUILayer.AlwaysOnTop;
        var background = Owner.Child("Background").Fill();
        background.BlocksPointer = true;
        background.Add(new Box(Color.Black.WithAlpha(Dimming)));
        if (CanvasManager.UIRectTrans?.Extent is { } room)
            mWaitText.FontSize *= MathF.Min(room.X, room.Y) / CanvasManager.ReferenceHeight;
        Owner.Child("WaitText").Add(mWaitText);
    }

    protected override void OnFrame()
    {
        Owner.BringToFront();
        mWaitText.Text = Texts[(int)(App.Clock.RealTime % Texts.Length)];
    }
}
