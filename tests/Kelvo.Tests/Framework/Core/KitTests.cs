/*
 * Checks the framework's small helpers on a headless stage: object pools, searches by name through
 * the scene tree, the animator wrapper and calls by reflection. The constructor starts the host,
 * so App.Stage is ready in every test. Destroying takes a Step to complete, and animation time
 * moves only with Pass.
 */
using Kelvo.Anim;
using Kelvo.ExtensionMethods;

namespace Kelvo.Tests;

public sealed class KitTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Template<PooledObject> spark = new("Spark", made => made.Add(new PooledObject()));

    public KitTests() => host.Start();

    /// <summary>
    /// Found by name through reflection in the last test. An odd number makes it throw, which
    /// supplies the failing call.
    /// </summary>
    public static int Halve(int even) => even % 2 == 0 ? even / 2 : throw new ArgumentException("Odd.");

    public void Dispose() => host.Dispose();

    [Fact]
    public void APoolHandsOutTheLastReturnedObjectToOneTakerOnly()
    {
        ObjectPool.CachePool(spark, 2);
        // Asking again for the same template must not add to the pool: two objects remain, not
        // four.
        ObjectPool.CachePool(spark, 2);
        Assert.Equal(2, ObjectPool.GetPool(spark).Owner.Children.Count);

        var taken = PooledObject.GetPooledInstance(spark)!;
        taken.ReturnToPool();
        // If the second return counted, the pool would hold this object twice and give it to two
        // takers, which the NotSame below rules out.
        taken.ReturnToPool();
        Assert.False(taken.Owner.IsActive);
        Assert.Same(taken, PooledObject.GetPooledInstance(spark));
        Assert.True(taken.Owner.IsShown);
        Assert.NotSame(taken, PooledObject.GetPooledInstance(spark));
    }

    [Fact]
    public void AnObjectThatOutlivedItsPoolIsDestroyedAndThePoolIsMadeAgain()
    {
        var orphan = PooledObject.GetPooledInstance(spark)!;
        // Moved out from under the pool, so that it is not destroyed along with it.
        orphan.Owner.MoveUnder(App.Stage.Root);
        orphan.Pool!.Owner.Destroy();
        host.Step();
        // There is no pool left to take it, so returning it destroys it.
        orphan.ReturnToPool();
        host.Step();

        Assert.True(orphan.IsDestroyed);
        Assert.True(PooledObject.GetPooledInstance(spark)!.Owner.IsShown);
    }

    [Fact]
    public void DeepSearchesGoDepthFirstAndStopAtAMatch()
    {
        var root = new SceneObject("item");
        var list = root.Child("List");
        var (upper, hidden, shown) = (list.Child("ITEM"), list.Child("item2").Hide(), list.Child("item3"));
        upper.Child("item4");
        var direct = root.Child("item");

        Assert.Same(upper, root.FindDeepChild("Item"));
        // The search does not go below a match, so item4 under ITEM is missing, and the root is
        // not counted although its name fits.
        Assert.Equal([upper, hidden, shown, direct], root.FindDeepChildsWithStartName("item"));
        Assert.Equal([shown], root.FindChildsSameDeep("item", includeInactive: false));
        // Neither ITEM beside the two matches nor the item directly under the root belongs to this
        // result.
        Assert.Equal([hidden, shown], root.FindChildsSameDeep("item", includeInactive: true));
        Assert.Empty(root.FindChildsSameDeep("missing", includeInactive: true));
    }

    [Fact]
    public void AnAnimatorStartsOverOnlyWhenForced()
    {
        var figure = App.Stage.Root.Child("Figure");
        figure.Add(new StatePlayer(new AnimationState("wave", 2)));
        var animator = figure.Add(new KelvoEngineAnimator());
        animator.Play("wave", loop: false, force: false);
        host.Pass(1);

        // State 0 is "wave" itself, so without force it plays on from 1 of 2 seconds, which is
        // 0.5.
        animator.Play(0, loop: false, force: false);
        Assert.Equal(0.5, animator.normalizedTime, 2);
        animator.Play(0, loop: false, force: true);
        // An unknown state has a duration of -1 instead of raising an error.
        Assert.Equal((0, 2, -1), (animator.normalizedTime, animator.GetAnimDuration("wave"), animator.GetAnimDuration("bow")));
    }

    [Fact]
    public void ANamespaceCallRecordsOrThrowsAFailureAndMatchesTypesExactly()
    {
        Assert.Equal(4, Assert.Single(Call(8)).Return);
        Assert.IsType<ArgumentException>(Assert.Single(Call(7)).Exception);
        Assert.Throws<ArgumentException>(() => Call(7, throws: true));
        // A short would convert to int in a normal call, but here the types must be equal, so
        // nothing is called and there is no result.
        Assert.Empty(Call((short)8));

        static ReflectionHelper.InvokeNamespaceClassStaticMethodResult[] Call(object value, bool throws = false) =>
            ReflectionHelper._InvokeNamespaceClassStaticMethod("Kelvo.Tests", nameof(Halve), throws, value);
    }
}
