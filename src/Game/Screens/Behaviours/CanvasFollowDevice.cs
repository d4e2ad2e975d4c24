namespace DoodleDuo;

/// <summary>Chooses, by the shape of the room it is given, whether the canvas follows the width or the height.</summary>
public sealed class CanvasFollowDevice : Component
{
    /// <summary>Measures height over width, for an upright screen.</summary>
    public bool IsInvert;

    /// <summary>By ascending aspect. Outside their range the match is left alone.</summary>
    public List<ResolutionInfor> Resolutions = [new(1.333984375f), new(1.7777778f), new(2.1662223f)];

    public float Aspect { get; private set; }

    public void OrderResolutions() => Resolutions = [.. Resolutions.OrderBy(resolution => resolution.Aspect)];

    protected override void OnWake()
    {
        if (!Enabled)
            return;
        var canvasScaler = Owner.Get<CanvasFit>();
        var room = Owner.Parent!.Extent;
        Aspect = IsInvert ? room.Y / room.X : room.X / room.Y;
        foreach (var (low, high) in Resolutions.Zip(Resolutions.Skip(1)))
        {
            if (Aspect < low.Aspect || Aspect >= high.Aspect)
                continue;
            canvasScaler.Match = float.Lerp(low.Scaler, high.Scaler, (Aspect - low.Aspect) / (high.Aspect - low.Aspect));
            return;
        }
    }
}
