namespace Engine.Tests;

/// <summary>The base of tests that need a running engine with an empty stage.</summary>
public abstract class RunningEngine : IDisposable
{
    protected RunningEngine() => Host.Start();

    protected HeadlessHost Host { get; } = new();

    protected List<string> Calls { get; } = [];

    protected static SceneObject Root => App.Stage.Root;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Action Note(string call) => () => Calls.Add(call);

    /// <summary>The calls noted since it was last asked.</summary>
    protected string Heard()
    {
        var heard = string.Join(" ", Calls);
        Calls.Clear();
        return heard;
    }
}
