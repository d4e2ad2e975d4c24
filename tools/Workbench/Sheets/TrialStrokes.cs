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
    private const float PlainWindow = 120;
    private const float CloseEnough = 8;

    private readonly Random random = new(seed);

    public static float Length(IReadOnlyList<Vector2> stroke) => stroke.Zip(stroke.Skip(1), Vector2.Distance).Sum();

    public static bool Wins(LevelFile level, IReadOnlyList<Vector2> stroke) =>
        stroke.All(level.Contains) && Length(stroke) >= level.MinLength;

    /// <summary>The right idea from an unsteady hand: the hint moved, resized and wobbling.</summary>
    public Vector2[] Shaky(IReadOnlyList<Vector2> hint)
    {
        var centre = Middle(hint);
        var shift = Direction() * Between(0, MostShift);
        var size = Between(1 - MostResize, 1 + MostResize);
        var sway = Direction() * Wobble;
        var phase = Between(0, MathF.Tau);
        var phaseStep = MathF.Tau * Length(hint) / hint.Count / WobbleWavelength;
        return [.. hint.Select((point, i) => centre + (point - centre) * size + shift + sway * MathF.Sin(phase + i * phaseStep))];
    }

    /// <summary>
    /// The answer as a player draws it who has the idea but not the flourish: the hint with every bend shorter than a
    /// hand's sweep smoothed away (a curl, a tine, a wiggle), its ends kept where they are. A closed outline stays closed.
    /// </summary>
    public static Vector2[] Plain(IReadOnlyList<Vector2> hint)
    {
        var along = new float[hint.Count];
        for (var i = 1; i < hint.Count; i++)
            along[i] = along[i - 1] + Vector2.Distance(hint[i - 1], hint[i]);
        var length = along[^1];
        var closed = Vector2.Distance(hint[0], hint[^1]) <= CloseEnough;
        const float half = PlainWindow / 2;
        return [.. hint.Select((_, i) => Average(i, closed ? half : Math.Min(half, Math.Min(along[i], length - along[i]))))];

        // The mean of the points within the given distance along the stroke, either side; round the loop when closed.
        Vector2 Average(int centre, float half)
        {
            var sum = Vector2.Zero;
            var count = 0;
            for (var j = 0; j < hint.Count; j++)
            {
                var apart = Math.Abs(along[j] - along[centre]);
                if (closed)
                    apart = Math.Min(apart, length - apart);
                if (apart <= half)
                {
                    sum += hint[j];
                    count++;
                }
            }

            return sum / count;
        }
    }

    /// <summary>A stroke made bigger or smaller about its middle.</summary>
    public static Vector2[] Resized(IReadOnlyList<Vector2> stroke, float size)
    {
        var centre = Middle(stroke);
        return [.. stroke.Select(point => centre + (point - centre) * size)];
    }

    private static Vector2 Middle(IReadOnlyList<Vector2> stroke) => (stroke.Aggregate(Vector2.Min) + stroke.Aggregate(Vector2.Max)) / 2;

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
