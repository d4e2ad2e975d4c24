/*
 * Judges a level and answers a line of text for each fault, using both fixed limits and simulated
 * strokes. Check runs the rules in turn: text and sizes first, then CheckPlain on the simple
 * answers, WinShare on shaky and random strokes, and CheckArms on the couple's pose in each stage.
 * It is a lazy iterator, so the work happens while the caller enumerates, and an exception
 * surfaces there too. The clue terms are read once and shared by all checks.
 */
using DoodleDuo;
using SkiaSharp;

namespace Workbench;

/// <summary>What makes a puzzle fair and whole, as far as a program can tell.</summary>
public sealed class LevelRules(ContentFolder content)
{
    public const int Tries = 2000;

    private const float LeastReach = 55;
    private const float LeastLengthShare = 0.4f;
    private const float MostLengthShare = 0.65f;
    private const float MostAreaShare = 0.2f;
    private const float LeastShakyWins = 0.95f;
    private const float MostGuessWins = 0.03f;
    /// <summary>
    /// The longest stretch from shoulder to hand for a character at scale 1; CheckArms multiplies
    /// it by the measured scale.
    /// </summary>
    private const float ArmReach = 125;
    private const int AreaGrid = 8;
    private static readonly float[] PlainSizes = [0.8f, 1, 1.2f];

    private static readonly SKSizeI Canvas = new(720, 1280);

    private readonly HashSet<string> terms =
        [.. content.List("text/en", "*.json").SelectMany(file => content.ReadJson<Dictionary<string, string>>(file).Keys)];

    /// <summary>A line for each rule the level breaks.</summary>
    public IEnumerable<string> Check(LevelId id, LevelFile level)
    {
        if (!terms.Contains(level.ClueTerm))
            yield return $"the clue term '{level.ClueTerm}' is missing";
        if (level.Reach < LeastReach)
            yield return $"reach {level.Reach} is under {LeastReach}";
        var length = TrialStrokes.Length(level.Hint);
        // A hint 1000 long allows a min length from 400 to 650. Below that a short scrawl could
        // pass, and above it an honest but plainer drawing could fail.
        if (level.MinLength / length is < LeastLengthShare or > MostLengthShare)
            yield return $"min length {level.MinLength} is outside {length * LeastLengthShare:0}..{length * MostLengthShare:0}";
        if (AreaShare(level) is > MostAreaShare and var area)
            yield return $"the area is {area:P1} of the canvas";
        using var card = new SKRoundRect(LevelFile.Card, LevelFile.CardRadius);
        // The rounded card tests rectangles, so each point is tried as a square of side 1.
        if (!level.Hint.All(point => card.Contains(SKRect.Create(point.X, point.Y, 1, 1))))
            yield return "the hint leaves the card";

        foreach (var (name, plain) in PlainAnswers.Of(content, level))
        {
            foreach (var problem in CheckPlain(level, name, plain))
                yield return problem;
        }

        // Seeding with the level's number makes the verdict repeat from run to run. The guesses
        // below start from their own instance, so they don't depend on how many numbers the shaky
        // strokes used up.
        var strokes = new TrialStrokes(id.Number);
        if (WinShare(level, () => strokes.Shaky(level.Hint)) is < LeastShakyWins and var shaky)
            yield return $"a shaky hand wins only {shaky:P1}";
        if (WinShare(level, new TrialStrokes(id.Number).Guess) is > MostGuessWins and var guesses)
            yield return $"random strokes win {guesses:P1}";
        foreach (var problem in id.Stages.SelectMany(stage => CheckArms(id, stage)))
            yield return problem;
    }

    /// <summary>
    /// Whoever has the idea wins with its plain shape, a little smaller or bigger, from either end (which the win test
    /// cannot tell apart): no flourish of the hint is needed, neither for its length nor for where it goes.
    /// </summary>
    private static IEnumerable<string> CheckPlain(LevelFile level, string name, Vector2[] plain)
    {
        // Relies on the first of PlainSizes being the smallest. Length scales with size, so a
        // plain stroke 500 long allows a min length of at most 400.
        var smallest = TrialStrokes.Length(plain) * PlainSizes[0];
        if (level.MinLength > smallest)
            yield return $"min length {level.MinLength} is over the {name}'s {smallest:0} at {PlainSizes[0]:0.0}x";
        foreach (var size in PlainSizes)
        {
            // Only the first point outside is reported, which gives at most one line for each
            // size.
            foreach (var outside in TrialStrokes.Resized(plain, size).Where(point => !level.Contains(point)).Take(1))
                yield return $"the {name} at {size:0.0}x leaves the area near {outside:0}";
        }
    }

    /// <summary>
    /// The stroke function is called afresh for each try. With 2000 tries, a shaky hand needs 1900
    /// wins and random strokes may have up to 60.
    /// </summary>
    private static float WinShare(LevelFile level, Func<Vector2[]> stroke) =>
        Enumerable.Range(0, Tries).Count(_ => TrialStrokes.Wins(level, stroke())) / (float)Tries;

    /// <summary>
    /// Samples the canvas every 8 units, 90 by 160 points, and averages ones and zeros into the
    /// share that lies inside.
    /// </summary>
    private static float AreaShare(LevelFile level) => (float)(
        from x in Enumerable.Range(0, Canvas.Width / AreaGrid)
        from y in Enumerable.Range(0, Canvas.Height / AreaGrid)
        select level.Contains(new Vector2(x, y) * AreaGrid) ? 1 : 0).Average();

    /// <summary>
    /// Measures the pose as Play leaves it, without stepping the clip any further.
    /// </summary>
    private IEnumerable<string> CheckArms(LevelId id, LevelStage stage)
    {
        var couple = Couple.Create(content);
        couple.Play(id.Clip(stage), loop: true);
        foreach (var who in new[] { "boy", "girl" })
        {
            // The head sits a fixed way up the neck, which tells the character's scale.
            var scale = Span($"{who}-neck", $"{who}-head") / -couple.Data.Bones[couple.Data.BoneIndex($"{who}-head")].Y;
            foreach (var side in new[] { "lead", "rear" })
            {
                var arm = Span($"{who}-shoulder-{side}", $"{who}-hand-{side}");
                if (arm <= ArmReach * scale)
                    continue;
                // Bone positions are relative to the couple, so the origin is added to report the
                // place in the level's coordinates.
                var shoulder = couple.PositionOf($"{who}-shoulder-{side}") + LevelFile.CoupleOrigin;
                yield return $"{stage}: the {who}'s hand is {arm:0} from the shoulder at {shoulder:0}, over {ArmReach * scale:0}";
            }
        }

        float Span(string from, string to) => Vector2.Distance(couple.PositionOf(from), couple.PositionOf(to));
    }
}
