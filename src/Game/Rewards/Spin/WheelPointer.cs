namespace DoodleDuo;

/// <summary>The wheel's pointer, which each passing peg flicks aside.</summary>
public sealed class WheelPointer : Component
{
    private const float FlickDegrees = 24;
    private const float ReturnDegreesPerSecond = 170;

    public required SceneObject disc;

    private float lastAngle;

    protected override void OnActivate() => (lastAngle, Owner.Rotation) = (disc.Rotation, 0);

    protected override void OnFrameEnd()
    {
        // A spin begins by dropping the whole turns of the last one, which moves nothing.
        var turned = MathF.IEEERemainder(disc.Rotation - lastAngle, 360);
        lastAngle = disc.Rotation;
        var lean = MathF.Max(MathF.Abs(Owner.Rotation) - ReturnDegreesPerSecond * App.Clock.Delta, 0);
        var isFlicked = SectorAt(lastAngle - turned) != SectorAt(lastAngle);
        Owner.Rotation = isFlicked ? MathF.CopySign(FlickDegrees, -turned) : MathF.CopySign(lean, Owner.Rotation);
    }

    private static int SectorAt(float angle) => (int)MathF.Round(angle / SpinPopupController.anglePerItem);
}
