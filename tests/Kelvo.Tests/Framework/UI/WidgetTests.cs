/*
 * Presses a simulated mouse on one widget and checks buttons that repeat or grow while held, and
 * labels that open links. Hold presses and lets time pass without lifting; LetGo lifts and then
 * waits half a second, so that a late repeat would be noticed.
 */
using Kelvo.UI;

namespace Kelvo.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject widget;

    public WidgetTests()
    {
        host.Start();
        widget = App.Stage.Root.Child("Widget").Sized(300, 100);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AHeldButtonRepeatsUntilItIsLetGoOrHidden()
    {
        var clicks = 0;
        widget.Add(new Button(() => clicks++));
        widget.Add(new HoldToTriggerButton());
        Hold(0.4);
        // Two clicks come from holding, and letting go adds a third.
        Assert.Equal(2, clicks);
        LetGo();
        Assert.Equal(3, clicks);

        Hold(0.1);
        // Hiding ends the hold for good: neither the release nor a full second after showing the
        // widget again adds a click.
        widget.Hide();
        LetGo();
        widget.Show();
        host.Pass(1);
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void AButtonIsEnlargedOnlyWhileHeldUnderThePointer()
    {
        widget.Scaled(0.5f).Add(new Button());
        widget.Add(new HoldToScaleButton());
        Hold(0.1);
        // The enlarged size is 1.2 itself, not 1.2 times the resting 0.5.
        Assert.Equal(1.2f, widget.Scale.X);
        // 400 lies outside the widget, which is 100 high, so it shrinks. Coming back while still
        // pressed enlarges it again.
        foreach (var (y, scale) in new[] { (400, 0.5f), (0, 1.2f) })
        {
            App.Input.Move(PointerInput.Mouse, new Vector2(0, y));
            host.Step();
            Assert.Equal(scale, widget.Scale.X);
        }

        LetGo();
        Assert.Equal(0.5f, widget.Scale.X);
    }

    [Theory]
    [InlineData("<link=https://example.org/a>terms</link>", 1)]
    [InlineData("<link=file:///etc/passwd>terms</link>", 0)]
    [InlineData("terms", 0)]
    public void OnlyWebLinksOpen(string text, int opened)
    {
        widget.Add(new Label { Text = text });
        widget.Add(new RichTextHyperlink());
        Hold(0.1);
        LetGo();
        Assert.Equal(opened, host.OpenedLinks.Count);
    }

    private void Hold(double seconds)
    {
        App.Input.Press(PointerInput.Mouse, default);
        host.Pass(seconds);
    }

    private void LetGo()
    {
        App.Input.Lift(PointerInput.Mouse);
        host.Pass(0.5);
    }
}
