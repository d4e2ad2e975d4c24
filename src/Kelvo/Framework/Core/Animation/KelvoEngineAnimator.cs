namespace Kelvo.Anim;

/// <summary>Drives the <see cref="StatePlayer"/> on its object. A state's id is its index, and it loops as it was made to.</summary>
public sealed class KelvoEngineAnimator : KelvoBaseAnimator
{
    private StatePlayer mAnimator = null!;

    public override float normalizedTime => mAnimator.Progress;

    public override bool status { get => mAnimator.Enabled; set => mAnimator.Enabled = value; }

    public override float playSpeed { get => mAnimator.Speed; set => mAnimator.Speed = value; }

    public override float GetAnimDuration(string name) =>
        mAnimator.States.FirstOrDefault(state => state.Name == name)?.Seconds ?? UnknownDuration;

    public override void Play(string animationName, bool loop, bool force)
    {
        if (force || mAnimator.Current?.Name != animationName)
            mAnimator.Play(animationName);
    }

    public override void Play(int animationId, bool loop, bool force) => Play(mAnimator.States[animationId].Name, loop, force);

    protected override void OnWake() => mAnimator = Owner.Get<StatePlayer>();
}
