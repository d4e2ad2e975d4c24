namespace Kelvo;

/// <summary>A social-login SDK. It calls back on the main thread, on a later frame.</summary>
public interface ISocialLogin
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    void Initialize(Action? onInitialized = null);

    /// <summary>Asks for no particular permissions. The result is false when the player cancels.</summary>
    void LogIn(Action<bool> onResult);
}
