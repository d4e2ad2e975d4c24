namespace Engine;

internal sealed class TweenRunner
{
    // The parts of timelines are listed too, so that they can be found and killed.
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Reserve(int count) => tweens.EnsureCapacity(count);

    public void Step(float seconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Step(seconds);
        tweens.RemoveAll(static tween => !tween.IsAlive);
    }

    public void Kill(Predicate<Tween> matches)
    {
        foreach (var tween in tweens)
        {
            if (matches(tween))
                tween.Kill();
        }
    }
}
