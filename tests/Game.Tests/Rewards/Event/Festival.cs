namespace DoodleDuo.Tests;

/// <summary>Games in which the live event runs.</summary>
internal static class Festival
{
    public const int TopTierTokens = 1350;

    public static Setup With(int tokens, bool hasPass = false) => new()
    {
        EventOpen = true,
        Store = prefs =>
        {
            prefs.SetInt("IsFirstShowEvent", 1);
            prefs.SetInt("NumToken", tokens);
            prefs.SetInt("BuyEventVip", hasPass ? 1 : 0);
        },
    };

    public static TestGame AtPanel(int tokens, bool hasPass = false) => TestGame.AtHome(With(tokens, hasPass)).OpenEvent();

    /// <summary>Opens the panel, and waits until it has scrolled.</summary>
    public static TestGame OpenEvent(this TestGame game, string button = "Home/Event") =>
        game.Tap(button).WaitUntil(() => !game.Screens.EventPanel.IsAnimRuning);
}
