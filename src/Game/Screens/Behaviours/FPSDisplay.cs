namespace DoodleDuo;

/// <summary>For developers: the smoothed frame time, in the top left corner. Show its object to turn it on.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;
    private const int LineHeight = 2 * Stage.Height / 80;

    private readonly Label label = new() { FontSize = LineHeight, Align = Anchor.TopLeft, Color = Color.White, Wraps = false };
    private float deltaTime;

    protected override void OnWake() => Owner.Child("Text").Fill(bottom: Stage.Height - LineHeight).Add(label);

    protected override void OnFrame()
    {
        deltaTime += (App.Clock.RealDelta - deltaTime) * Smoothing;
        label.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
    }
}
