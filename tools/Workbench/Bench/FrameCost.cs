namespace Workbench;

/// <summary>What one frame cost. Times are in milliseconds: update and draw on the main thread, processor on all threads.</summary>
internal readonly record struct FrameCost(double Update, double Draw, double Processor, long Bytes)
{
    public double Total => Update + Draw;
}
