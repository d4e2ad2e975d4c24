using DoodleDuo;

namespace Workbench;

/// <summary>Strokes as players draw them, in a level file's coordinates, for judging whether a puzzle is fair.</summary>
public sealed class TrialStrokes(int seed)
{
    private const float MostShift = 20;
    private const float MostResize = 0.1f;
    private const float Wobble = 10;
    private const float WobbleWavelength = 90;
    private const float RandomLength = 300;
    private const int RandomSteps = 50;

    private readonly Random random = new(seed);

    public static float Length(IReadOnlyList<Vector2> stroke) => stroke.Zip(stroke.Skip(1), Vector2.Distance).Sum();

    public static bool Wins(LevelFile level, IReadOnlyList<Vector2> stroke) =>
        stroke.All(level.Contains) && Length(stroke) >= level.MinLength;

    /// <summary>The right idea from an unsteady hand: the hint moved, resized and wobbling.</summary>
    public Vector2[] Shaky(IReadOnlyList<Vector2> hint)
    {
        var centre = (hint.Aggregate(Vector2.Min) + hint.Aggregate(Vector2.Max)) / 2;
        var shift = Direction() * Between(0, MostShift);
        var size = Between(1 - MostResize, 1 + MostResize);
        var sway = Direction() * Wobble;
        var phase = Between(0, MathF.Tau);
        var phaseStep = MathF.Tau * Length(hint) / hint.Count / WobbleWavelength;
        return [.. hint.Select((point, i) => centre + (point - centre) * size + shift + sway * MathF.Sin(phase + i * phaseStep))];
    }

    /// <summary>No idea at all: a straight stroke somewhere on the card.</summary>
    public Vector2[] Guess()
    {
        Vector2 start, end;
        do
        {
            start = new Vector2(Between(LevelFile.CardLeft, LevelFile.CardRight), Between(LevelFile.CardTop, LevelFile.CardBottom));
            end = start + Direction() * RandomLength;
        }
        while (!LevelFile.Card.Contains(end.X, end.Y));

        return [.. Enumerable.Range(0, RandomSteps + 1).Select(i => Vector2.Lerp(start, end, (float)i / RandomSteps))];
    }

    private float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    private Vector2 Direction()
    {
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Vector2(cos, sin);
    }
}
