/*
 * Checks how singletons are found, created and lost, how work from other threads reaches the main
 * one, and how an object survives a change of scene. The private classes at the end give each kind
 * of singleton a type of its own. Destroyed objects are gone only after a Step.
 */
namespace Kelvo.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public SingletonTests() => host.Start();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALookupFindsASubclassAndMakesANewOneOnceThatIsGone()
    {
        var placed = App.Stage.Root.Child("Placed").Add(new SpecialManager());
        Assert.False(Manager.IsInstanceValid);
        Assert.Same(placed, Manager.I);

        placed.Owner.Destroy();
        host.Step();
        Assert.Equal("[@Manager]", Manager.I.Owner.Name);
    }

    [Fact]
    public void AManualSingletonIsTheFirstToWakeAndHasNoSuccessor()
    {
        // Unlike the kind above, this one is not created by asking for it.
        Assert.Null(Manual.I);
        var first = App.Stage.Root.Child("First").Add(new Manual());
        App.Stage.Root.Child("Second").Add(new Manual());
        Assert.Same(first, Manual.I);

        first.Owner.Destroy();
        host.Step();
        // The second object is still on the stage but does not take over.
        Assert.Null(Manual.I);
    }

    [Fact]
    public void TheDispatcherRunsWorkInOrderOnTheMainThreadPastAFailure()
    {
        host.ExpectsErrors = true;
        // Fetched here first, so the worker finds an existing dispatcher.
        var dispatcher = MainThreadDispatcher.I;
        var main = Environment.CurrentManagedThreadId;
        List<(string, int)> ran = [];
        var worker = new Thread(() =>
        {
            // The inner job is queued only when the outer one runs, so it lands behind "queued"
            // yet still runs in the same step.
            MainThreadDispatcher.I.Enqueue(() => dispatcher.Enqueue(() => ran.Add(("nested", Environment.CurrentManagedThreadId))));
            MainThreadDispatcher.I.Enqueue(() => throw new InvalidOperationException());
            MainThreadDispatcher.I.Enqueue(() => ran.Add(("queued", Environment.CurrentManagedThreadId)));
        });
        worker.Start();
        worker.Join();
        // Nothing may run on the worker itself; the jobs wait for the next frame.
        Assert.Empty(ran);

        host.Step();
        Assert.Equal([("queued", main), ("nested", main)], ran);
        Assert.Single(host.Errors);
    }

    [Fact]
    public void AMarkedObjectInsideASceneOutlivesIt()
    {
        var scene = new SceneObject("Scene");
        var kept = scene.Child("Kept");
        kept.Add(new KeepAcrossScenes());
        scene.MoveUnder(App.Stage.Root);
        App.Stage.Scenes.Add(new Scene("Next", _ => { }));
        App.Stage.Load(0);
        host.Pass(0.1);

        Assert.True(scene.IsDestroyed);
        Assert.True(kept.IsShown);
        // The marker is gone from the object once it has done its work.
        Assert.Empty(kept.Components);
    }

    private class Manager : SingletonMono<Manager>;

    private sealed class SpecialManager : Manager;

    private sealed class Manual : ManualSingletonMono<Manual>;
}
