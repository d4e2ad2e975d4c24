namespace Kelvo.UI;

/// <summary>Repeats the click of the button on its object until the pointer lets go.</summary>
public sealed class HoldToTriggerButton : Component, IPointerListener
{
    /// <summary>Seconds from one click to the next.</summary>
    public float RateTime = 0.15f;

    private bool mOnHold;
    private float mHoldingTime;

    private Button mButton => field ??= Owner.Get<Button>();

    void IPointerListener.OnPress(Touch touch)
    {
        mHoldingTime = 0;
        mOnHold = mButton.Interactable;
    }

    void IPointerListener.OnRelease(Touch touch) => mOnHold = false;

    // A hidden button hears no release, and would go on clicking when it came back.
    protected override void OnDeactivate() => mOnHold = false;

    protected override void OnFrame()
    {
        if (!mOnHold || !mButton.Interactable)
            return;
        mHoldingTime += App.Clock.Delta;
        if (mHoldingTime < RateTime)
            return;
        mHoldingTime -= RateTime;
        mButton.Click();
    }
}
