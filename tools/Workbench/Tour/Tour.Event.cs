/*
 * Supplies Tour.Stops with the views of the token event. Each entry holds a lambda, so a game is
 * started only when its Reach is called, and each call starts another. Festival prepares the
 * stored state, and AtFestival goes on from there into the event screen, where a stop's own taps
 * begin.
 */
namespace Workbench;

public static partial class Tour
{
    private static Stop[] EventStops() =>
    [
        new("event-home", () => TestGame.AtHome(Festival(tokens: 25) with { Level = 22 })),
        new("event-play", () => TestGame.AtLevel(3, Festival(tokens: 28)).Pass(0.5)),
        new("event-win", () => TestGame.AtLevel(3, Festival(tokens: 28)).Solve()),
        new("event-tokens", () => TestGame.AtLevel(3, Festival(tokens: 28)).Solve().Poke("Win/NoThanks").Pass(0.45)),
        new("event-start", () => AtFestival(tokens: 14)),
        new("event-help", () => AtFestival(tokens: 0).Tap("Event/Help")),
        new("event-track", () => AtFestival(tokens: 150).Tap("Tier7/Free").Tap("Prize/Ok").Pass(3)),
        new("event-token-notice", () => AtFestival(tokens: 0).Tap("Tier1/Free").Pass(0.5)),
        new("event-pass-notice", () => AtFestival(tokens: 14).Tap("Tier1/Pass").Pass(0.5)),
        new("event-pass", () => AtFestival(tokens: 14).Tap("Event/GetPass").Tap("EventPass/Video").WatchAd()),
        new("event-prize-coins", () => AtFestival(tokens: 14).Tap("Tier1/Free").Pass(0.4)),
        new("event-prize-skin", () => AtFestival(tokens: 270).Tap("Tier12/Free").Pass(2.5)),
        new("event-banner-coins", () => AtFestival(tokens: 780, hasPass: true)),
        new("event-top", () => AtFestival(tokens: 1350, hasPass: true).Tap("Tier30/Pass").Tap("Prize/Ok").Pass(1)),
    ];

    /// <summary>
    /// Opens the event and puts its state straight into the stored preferences, so a stop can begin
    /// at 1350 tokens without earning them. Each call gives a fresh Setup, which event-home varies
    /// by level.
    /// </summary>
    internal static Setup Festival(int tokens, bool hasPass = false) => new()
    {
        EventOpen = true,
        Store = prefs =>
        {
            prefs.SetInt("IsFirstShowEvent", 1);
            prefs.SetInt("NumToken", tokens);
            prefs.SetInt("BuyEventVip", hasPass ? 1 : 0);
        },
    };

    private static TestGame AtFestival(int tokens, bool hasPass = false) =>
        TestGame.AtHome(Festival(tokens, hasPass)).Tap("Home/Event").Pass(2.5);
}
