namespace Workbench;

public static partial class Tour
{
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
        new("menu-challenge-new", () => TestGame.AtLevel(13).WaitFor("ChallengeIntro").Settle()),
        new("menu-challenge-list", () => TestGame.AtHome(new Setup { Level = 17 }).Tap("Home/Challenges")),
        new("menu-challenge-list-cleared", () => TestGame.AtHome(PiratesCleared).Tap("Home/Challenges")),
        new("menu-challenge-rewards", () => TestGame.AtHome(new Setup { Level = 17 }).Tap("Home/Challenges").Tap("Challenge1/Info")),
    ];

    private static TestGame LevelSelect(Setup setup) => TestGame.AtHome(setup).Tap("Home/Levels");
}
