using Kelvo;
using Kelvo.RemoteServices;

namespace DoodleDuo;

/// <summary>The parts of the game scene that the player never sees: settings, saving, ads, analytics and remote tuning.</summary>
public static class ServicesBuilder
{
    /// <summary>Comes first in the scene, so that the save file is read before anything that needs it wakes.</summary>
    public static void Build(SceneObject root)
    {
        var services = root.Child("Services");
        var config = FrameworkGlobalConfig.Load();
        services.Add(new MainThreadDispatcher());

        // The hub starts before the others, so that it is there for their first events.
        services.Add(new GameTracking { _Config = config });
        var settings = services.Add(new GameData());
        var ads = services.Add(new GameAds
        {
            _Config = config,
            loadingTemplate = LoadingPopupBuilder.Loading_Popup,
            loadingParent = root,
        });
        services.Add(new KelvoManager { GameData = settings, GameAds = ads });
        services.Add(new PushMessaging());
        services.Add(new GameRemoteConfig());
    }

    /// <summary>Comes last in the scene, so that the framework's loading overlay lies over every screen.</summary>
    public static void BuildFrameworkCanvas(SceneObject root) => root.Child("FrameworkCanvas").Fill().Add(new Kelvo.UI.CanvasManager());
}
