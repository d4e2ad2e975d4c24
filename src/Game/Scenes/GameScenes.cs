using Kelvo;

namespace DoodleDuo;

/// <summary>The game's three scenes: the region gate, the loading screen and the game itself.</summary>
public static class GameScenes
{
    public static void Start()
    {
        App.Runtime.Renderer.Background = Theme.Cream;
        App.Stage.Scenes.AddRange(
        [
            new Scene("RegionGate", BuildGate),
            new Scene("Loading", BuildLoading, Warming.ForLoading()),
            new Scene(LoadingSceneManager.GameScene, GameSceneBuilder.Build, Warming.ForHome()),
        ]);
        App.Stage.Load(0);
        Warming.Begin();
    }

    // Only text, so that the first frame need not wait for the SVG library.
    private static void BuildGate(SceneObject root)
    {
        root.Title("Name", "GameName", 84, 640).At(0, 200).Color = Theme.Pink;
        root.Add(new KelvoPlayerFilter());
    }

    private static void BuildLoading(SceneObject root)
    {
        root.Art("Logo", "ui/logo").At(0, 260);
        root.Figure("Couple", "home", 0.9f).At(0, -270);
        var bar = root.ProgressBar("Bar", Theme.Pink, 500, 52).At(0, -380);
        root.Add(new LoadingSceneManager { loadingBar = bar, progressText = bar.Owner.Title("Percent", null, 28, 200) });
        Warming.ExpectBackgrounds();
    }
}
