/*
 * Flattens the curve into short straight pieces once, in the constructor, so that At only has to
 * search their running lengths and blend two samples.
 */
namespace Engine;

/// <summary>A Catmull-Rom curve through some points, measured so that it can be walked at an even pace.</summary>
internal sealed class SmoothPath
{
    private readonly List<Vector2> samples;
    /// <summary>
    /// The length walked up to the sample at the same index, so both lists must grow together.
    /// </summary>
    private readonly List<float> distances = [0];

    /// <param name="resolution">Samples between two neighbouring points.</param>
    public SmoothPath(IReadOnlyList<Vector2> points, int resolution)
    {
        samples = [points[0]];
        for (var i = 0; i < points.Count - 1; i++)
        {
            // An end point stands in for its own missing neighbour.
            Vector2 before = points[Math.Max(i - 1, 0)], from = points[i], to = points[i + 1];
            var after = points[Math.Min(i + 2, points.Count - 1)];
            Vector2 leaving = (to - before) / 2, arriving = (after - from) / 2, span = to - from;
            for (var step = 1; step <= resolution; step++)
            {
                var t = (float)step / resolution;
                // At t = 1 the tangents cancel out, leaving from + span, so the curve meets each
                // point exactly.
                var sample = from + t * (leaving + t * (3 * span - 2 * leaving - arriving + t * (leaving + arriving - 2 * span)));
                distances.Add(distances[^1] + Vector2.Distance(samples[^1], sample));
                samples.Add(sample);
            }
        }
    }

    public Vector2 At(float share)
    {
        var distance = Math.Clamp(share, 0, 1) * distances[^1];
        var found = distances.BinarySearch(distance);
        if (found >= 0)
            return samples[found];
        // With distances 0, 2, 6 and share 0.5, distance 3 gives next = 2 and between = 0.25. Both
        // ends of the range are entries themselves, so next - 1 exists here and the divisor is
        // above zero.
        var next = ~found;
        var between = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        return Vector2.Lerp(samples[next - 1], samples[next], between);
    }
}
