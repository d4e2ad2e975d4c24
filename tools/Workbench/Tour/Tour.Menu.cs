/*
 * Supplies Tour.Stops with views of the level list, the challenges and the shop. Each lambda
 * starts its own game, and LevelSelect, Shop and ChallengeAnnounced take the steps that several
 * stops share. Stops for the same screen differ mainly in the level, coins or stored state they
 * start from.
 */
namespace Workbench;

public static partial class Tour
{
    /// <summary>
    /// Store is a delegate that fills in the preferences handed to it, so both games prepared from
    /// this value start with the same challenge state.
    /// </summary>
    private static readonly Setup PiratesCleared = new()
    {
        Level = 34,
        Store = prefs =>
        {
            prefs.SetString("ChallengeCurLevel", "4-10-");
            prefs.SetString("ChallengeClear", "0-1-");
        },
    };

    private static Stop[] MenuStops() =>
    [
        new("menu-levels", () => LevelSelect(new Setup { Level = 7 })),
        new("menu-levels-challenge", () => LevelSelect(new Setup { Level = 17 })),
        new("menu-levels-locked", () => LevelSelect(new Setup { Level = 7 }).Tap("LevelSelect/Next").Pass(1)),
        new("menu-levels-event", () => LevelSelect(new Setup { Level = 74, EventOpen = true })),
        new("menu-challenge-tab", () => LevelSelect(new Setup { Level = 17 }).Tap("ChallengesTab")),
        new("menu-challenge-tab-cleared", () => LevelSelect(PiratesCleared).Tap("ChallengesTab")),
        new("menu-challenge-locked", () => LevelSelect(new Setup()).Tap("ChallengesTab").Tap("Challenge0/Play")),
        new("menu-challenge-new", () => ChallengeAnnounced()),
        new("menu-challenge-begun", () => ChallengeAnnounced().Tap("ChallengeIntro/Play").Settle()),
        new("menu-challenge-list", () => TestGame.AtHome(new Setup { Level = 17 }).Tap("Home/Challenges")),
        new("menu-challenge-list-cleared", () => TestGame.AtHome(PiratesCleared).Tap("Home/Challenges")),
        new("menu-challenge-rewards", () => TestGame.AtHome(new Setup { Level = 17 }).Tap("Home/Challenges").Tap("Challenge1/Info")),
        new("menu-shop", () => Shop(new Setup { Coins = 85 })),
        new("menu-shop-more", () => Shop(new Setup()).Tap("Shop/More").ScrollTo("Shop/Less")),
        new("menu-shop-event", () => Shop(new Setup { EventOpen = true }).ScrollTo("Shop/More").Tap("Shop/More").ScrollTo("Shop/Less")),
    ];

    private static TestGame ChallengeAnnounced()
    {
        var game = TestGame.AtHome(new Setup { Level = 13 });
        // This changes the progress of the running game, so it has to come after AtHome has built
        // it and before Play, which is expected to bring up the intro that WaitFor looks for.
        game.Progress.challengeUnlock[1] = 0;
        return game.Play().WaitFor("ChallengeIntro").Settle();
    }

    private static TestGame Shop(Setup setup) => TestGame.AtHome(setup).Tap("Home/Shop");

    private static TestGame LevelSelect(Setup setup) => TestGame.AtHome(setup).Tap("Home/Levels");
}
