namespace DoodleDuo;

/// <summary>A wobble.</summary>
public sealed class DecoButtonEffect : BaseHomeEffect
{
    /// <summary>The seconds of a swing from one side to the other.</summary>
    public required float oneTime;

    public float rotateAngle = 15;

    public override Tween PlayEffectTween() => new Timeline()
        .Then(Owner.TweenRotation(rotateAngle, oneTime / 2).Linear())
        .Then(Owner.TweenRotation(-rotateAngle, oneTime).Linear())
        .Then(Owner.TweenRotation(rotateAngle, oneTime).Linear())
        .Then(Owner.TweenRotation(0, oneTime / 2).Linear());

    public override void ResetTransform() => Owner.Rotation = 0;
}
