namespace Engine;

/// <summary>Makes and finds tweens. One made on an object dies with it.</summary>
public static class Tweens
{
    public static Tween Value(float from, float to, float seconds, Action<float> apply) =>
        Number(null, () => from, to, seconds, apply);

    public static Tween TweenPosition(this SceneObject target, Vector2 to, float seconds) =>
        Pair(target, () => target.Position, to, seconds, value => target.Position = value);

    public static Tween TweenX(this SceneObject target, float to, float seconds) =>
        Number(target, () => target.Position.X, to, seconds, x => target.Position = target.Position with { X = x });

    public static Tween TweenY(this SceneObject target, float to, float seconds) =>
        Number(target, () => target.Position.Y, to, seconds, y => target.Position = target.Position with { Y = y });

    public static Tween TweenWorldPosition(this SceneObject target, Vector2 to, float seconds) =>
        Pair(target, () => target.WorldPosition, to, seconds, value => target.WorldPosition = value);

    public static Tween TweenScale(this SceneObject target, float to, float seconds) => target.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this SceneObject target, Vector2 to, float seconds) =>
        Pair(target, () => target.Scale, to, seconds, value => target.Scale = value);

    /// <summary>Turns through every degree between the present angle and the given one, so 0 to 360 is a full turn.</summary>
    public static Tween TweenRotation(this SceneObject target, float to, float seconds) =>
        Number(target, () => target.Rotation, to, seconds, value => target.Rotation = value);

    /// <summary>Fades the object with all below it.</summary>
    public static Tween TweenOpacity(this SceneObject target, float to, float seconds) =>
        Number(target, () => target.Opacity, to, seconds, value => target.Opacity = value);

    /// <summary>Fades one visual's own colour.</summary>
    public static Tween TweenAlpha(this Visual target, float to, float seconds) =>
        Number(target.Owner, () => target.Color.A, to, seconds, value => target.Color = target.Color.WithAlpha(value));

    public static Tween TweenFill(this Visual target, float to, float seconds) =>
        Number(target.Owner, () => target.FillAmount, to, seconds, value => target.FillAmount = value);

    /// <summary>Moves at an even pace along a smooth curve through the points, which are positions.</summary>
    public static Tween TweenAlong(this SceneObject target, IReadOnlyList<Vector2> points, float seconds, int resolution)
    {
        var path = new SmoothPath(points, resolution);
        return new ValueTween(target, seconds, () => share => target.Position = path.At(share));
    }

    public static void KillTweens(this SceneObject target) => App.Runtime.Tweens.Kill(tween => tween.Target == target);

    public static void KillTagged(object tag) => App.Runtime.Tweens.Kill(tween => tag.Equals(tween.Tag));

    /// <summary>Makes room in advance, so that a busy frame does not have to.</summary>
    public static void Reserve(int tweens, int timelines) => App.Runtime.Tweens.Reserve(tweens + timelines);

    private static ValueTween Number(SceneObject? target, Func<float> read, float to, float seconds, Action<float> write) =>
        Pair(target, () => new Vector2(read()), new Vector2(to), seconds, value => write(value.X));

    private static ValueTween Pair(SceneObject? target, Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> write) =>
        new(target, seconds, () =>
        {
            var from = read();
            return share => write(share == 1 ? to : from + (to - from) * share);
        });
}
