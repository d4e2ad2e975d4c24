using Kelvo;

namespace LocalServices;

/// <summary>A social login that is only a question of consent. It asks for no credentials, and lasts for the run.</summary>
public sealed class LocalSocialLogin : Component, ISocialLogin
{
    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>Makes this the run's social-login SDK.</summary>
    public static LocalSocialLogin Install()
    {
        var login = App.Stage.Overlay.Child("LocalSocialLogin").Add(new LocalSocialLogin());
        App.Provide<ISocialLogin>(login);
        return login;
    }

    public void Initialize(Action? onInitialized = null) => this.Later(() =>
    {
        IsInitialized = true;
        onInitialized?.Invoke();
    });

    public void LogIn(Action<bool> onResult) => ConsentDialog.Open(App.Stage.Overlay, hasAgreed => this.Later(() =>
    {
        IsLoggedIn = hasAgreed;
        onResult(hasAgreed);
    }));
}
