namespace Engine;

/// <summary>Curves that map a tween's share of time, 0 to 1, to its share of the way.</summary>
public static class Ease
{
    public static readonly Func<float, float> Linear = t => t;
    public static readonly Func<float, float> OutQuad = t => t * (2 - t);
    public static readonly Func<float, float> Smooth = t => t * t * (3 - 2 * t);

    /// <summary>Falls to the end like a ball, and bounces three times, each half as long as the last.</summary>
    public static readonly Func<float, float> OutBounce = t =>
    {
        const float fallTimes = 2.75f;
        var time = t * fallTimes;
        float peak = 0, halfSpan = 1;
        while (time > peak + halfSpan && halfSpan > 0.125f)
        {
            peak += halfSpan * 1.5f;
            halfSpan /= 2;
        }

        return 1 - halfSpan * halfSpan + (time - peak) * (time - peak);
    };
}
