namespace Workbench;

/// <summary>What one frame cost the main thread. Times are in milliseconds.</summary>
internal readonly record struct FrameCost(double Update, double Draw, long Bytes)
{
    public double Total => Update + Draw;
}
