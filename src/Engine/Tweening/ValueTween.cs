namespace Engine;

/// <param name="begin">Reads the start value, and returns what shows a share of the way from it.</param>
internal sealed class ValueTween(SceneObject? target, float seconds, Func<Action<float>> begin) : Tween(target)
{
    private Action<float>? apply;

    private protected override double PassSeconds => seconds;

    private protected override void Show(double timeInPass, bool backwards)
    {
        var share = seconds > 0 ? (float)(timeInPass / seconds) : 1;
        if (backwards)
            share = 1 - share;
        try
        {
            apply ??= begin();
            apply(share >= 1 ? 1 : Curve(share));
        }
        catch (Exception e)
        {
            Kill();
            Log.Error(e);
        }
    }
}
