namespace DoodleDuo;

/// <summary>A dot on a hint, which sparkles once.</summary>
public sealed class HintDotController : Component
{
    private bool IsTouched;

    public void TouchFX()
    {
        if (IsTouched)
            return;
        Log.Info("Touched");
        PoolManager.Ins.GetHintEffect().Owner.WorldPosition = Owner.WorldPosition;
        IsTouched = true;
    }
}
