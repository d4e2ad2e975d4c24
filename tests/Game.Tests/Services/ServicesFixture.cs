using Kelvo;
using LocalServices;

namespace DoodleDuo.Tests;

/// <summary>The game scene's services and the player's progress over the local SDKs, without any screen.</summary>
public abstract class ServicesFixture : IDisposable
{
    protected HeadlessHost Host { get; } = new(SourceTree.Content);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a run, whose services begin their work with the next frame.</summary>
    protected void Start()
    {
        Host.Start();
        App.Provide(ServiceSettings.Load(Host.Content, Host.DataFolder));
        LocalSuite.Install();
        LocalAds.Install();
        var root = new SceneObject("GameScene").Fill();
        ServicesBuilder.Build(root);
        root.Add(new DynamicDataManager { totalLevelNum = 100, totalNumChallenge = 1 });
        ServicesBuilder.BuildFrameworkCanvas(root);
        root.MoveUnder(App.Stage.Root);
    }

    /// <summary>The events so far, without the ads' preloading, which goes on by itself.</summary>
    protected List<string> Written() =>
        [.. Host.Events().Where(written => !written.Name.EndsWith("_DOWNLOAD")).Select(written => written.ToString())];
}
