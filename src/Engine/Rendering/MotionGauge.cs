namespace Engine;

/// <summary>Tells a visual's <see cref="Motion"/> from its transforms in consecutive frames.</summary>
internal sealed class MotionGauge
{
    /// <summary>A hundredth of its size, or a little over half a degree, in one frame.</summary>
    private const float FastChange = 0.01f;

    private (long Frame, Vector4 Shape) latest = (long.MinValue, default), before;

    public Motion Read(long frame, in Matrix3x2 toPixels)
    {
        if (frame != latest.Frame)
            before = latest;
        latest = (frame, new Vector4(toPixels.M11, toPixels.M12, toPixels.M21, toPixels.M22));
        if (before.Frame != frame - 1)
            return Motion.Slow;
        var change = Vector4.Distance(latest.Shape, before.Shape);
        return change == 0 ? Motion.None : change < FastChange * latest.Shape.Length() ? Motion.Slow : Motion.Fast;
    }
}
