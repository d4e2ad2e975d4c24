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
        services.Add(new MainThreadDispatcher());
        services.Add(new GameData());

        // The hub starts before the others, so that it is there for their first events.
        services.Add(new GameTracking());
        services.Add(new PushMessaging());
        services.Add(new GameRemoteConfig());
    }

    /// <summary>Comes last in the scene, so that the framework's loading overlay lies over every screen.</summary>
    public static void BuildFrameworkCanvas(SceneObject root) => root.Child("FrameworkCanvas").Fill().Add(new Kelvo.UI.CanvasManager());
}
