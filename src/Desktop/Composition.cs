using Kelvo;
using LocalServices;

namespace DoodleDuo.Desktop;

/// <summary>The one place where the game is put together. A real SDK takes the place of a local service here.</summary>
public static class Composition
{
    /// <summary>Starts the game in the run that has just been made.</summary>
    public static void Start()
    {
        App.Provide(ServiceSettings.Load(App.Content, App.Host.DataFolder));
        LocalSuite.Install();
        LocalAds.Install();
        LocalSocialLogin.Install();
        GameScenes.Start();
    }
}
