namespace DoodleDuo;

/// <summary>
/// Tells a player in a silent room that the stroke was judged and did not win: it stays a moment in red, shakes like a head
/// saying no, and fades, where a winning stroke gives way to the solved picture.
/// </summary>
public sealed class MissedStroke : Component
{
    private const float ShakeSeconds = 0.36f;
    private const float FadeSeconds = 0.5f;

    /// <summary>Sideways, in canvas units: each swing smaller than the last, and home again.</summary>
    private static readonly float[] Swings = [16, -14, 10, -6, 0];

    public required InkLine line;

    private readonly List<Vector2> held = [];

    /// <summary>The stroke was drawn and is about to be judged; it is shown only if it misses.</summary>
    public void Hold(IReadOnlyList<Vector2> points)
    {
        held.Clear();
        held.AddRange(points);
    }

    public void Show()
    {
        Forget();
        foreach (var point in held)
            line.Add(point);
        held.Clear();
        if (line.Points.Count == 0)
            return;

        (Owner.Position, Owner.Opacity) = (Vector2.Zero, 1);
        var look = new Timeline(Owner);
        foreach (var x in Swings)
            look.Then(Owner.TweenX(x, ShakeSeconds / Swings.Length));
        look.Then(Owner.TweenOpacity(0, FadeSeconds).Linear()).Then(line.Clear);
    }

    public void Forget()
    {
        Owner.KillTweens();
        line.Clear();
    }
}
