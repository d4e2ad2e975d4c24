/*
 * Derives from a seed the state in which a Monkey's game begins: the top level, the balances, the
 * stored preferences and the remote configuration. For picks the level and the event from the seed
 * itself and draws the rest at random, Start launches the game with the result, and ToString
 * describes it for the report of a failure.
 */
using System.Text.Json;

namespace Workbench;

/// <summary>A saved state and a remote configuration, chosen so that something interesting lies close ahead.</summary>
internal sealed record StartingPoint(bool IsFreshInstall, Setup Setup, Dictionary<string, string> Stored)
{
    private const int ChallengeLevels = 10;
    /// <summary>
    /// Stands among the levels as the mark of a fresh install, for which nothing is stored.
    /// </summary>
    private const int NoSaveFile = 0;

    /// <summary>Before gifts, chapter ends, announcements and offers; at the last level, and past it.</summary>
    private static readonly int[] TopLevels = [NoSaveFile, 4, 9, 10, 13, 19, 21, 29, 30, 33, 40, 65, 89, 99, 100, 101];

    /// <summary>
    /// The caller goes on playing with the same Random, so adding, removing or reordering a draw
    /// here changes the whole game of a seed. The mask keeps a negative seed from giving a negative
    /// index. With 16 levels, seeds 4 and 20 both start at level 13, the first with the event
    /// closed (0 + 4 is even), the second with it open (1 + 4 is odd).
    /// </summary>
    public static StartingPoint For(int seed, Random random)
    {
        // In turn, so that a short run of seeds has them all, and the next such run has them with the event the other way.
        var (round, turn) = Math.DivRem(seed & int.MaxValue, TopLevels.Length);
        var level = TopLevels[turn];
        var stored = level == NoSaveFile ? [] : SavedState(level, random);
        var setup = new Setup
        {
            Seed = seed,
            Level = level,
            Coins = random.OneOf(0, 19, 60, 2000),
            EventOpen = (round + turn) % 2 == 1,
            Greetings = random.Happens(0.6),
            RemoteConfig = RemoteConfig(random),
            Store = prefs => Store(prefs, stored),
        };
        return new StartingPoint(level == NoSaveFile, setup, stored);
    }

    public TestGame Start() => IsFreshInstall ? TestGame.FirstLaunch(Setup) : TestGame.AtHome(Setup);

    public override string ToString() =>
        $"{(IsFreshInstall ? "a fresh install" : $"level {Setup.Level} with {Setup.Coins} coins")}, "
        + $"event {(Setup.EventOpen ? "open" : "closed")}, stored {JsonSerializer.Serialize(Stored, WorkbenchRecords.Default.DictionaryStringString)}, remote {Setup.RemoteConfig}";

    private static Dictionary<string, string> SavedState(int level, Random random)
    {
        // The first challenge opens after level 30, the second after level 10, and one not yet
        // open has no levels done. At level 13 a draw of 9 gives "0-9-" and the clear flags
        // "0-0-", while a draw of 10 gives "0-10-" and "0-1-".
        int[] done = [.. new[] { 30, 10 }.Select(opensAfter => level > opensAfter ? random.OneOf(0, 4, 8, 9, 9, ChallengeLevels) : 0)];
        return new Dictionary<string, string>
        {
            ["ChallengeCurLevel"] = string.Concat(done.Select(levels => $"{levels}-")),
            ["ChallengeClear"] = string.Concat(done.Select(levels => levels == ChallengeLevels ? "1-" : "0-")),
            ["DailyGiftNum"] = $"{random.OneOf(0, 0, 2, 6, 7)}",
            ["NumToken"] = $"{random.OneOf(0, 40, 600, 100_000)}",
            ["BuyEventVip"] = $"{random.Next(2)}",
        };
    }

    private static void Store(Preferences prefs, Dictionary<string, string> stored)
    {
        foreach (var (key, text) in stored)
        {
            // The text decides the type of the preference: "600" is stored as an integer, while
            // "0-9-" does not parse because of its dashes and stays a string.
            if (int.TryParse(text, out var number))
                prefs.SetInt(key, number);
            else
                prefs.SetString(key, text);
        }
    }

    private static string RemoteConfig(Random random) => JsonSerializer.Serialize(
        new Dictionary<string, object>
        {
            ["new_win_popup"] = random.Happens(0.5),
            ["use_play_button"] = random.Happens(0.5),
            ["collect_effect"] = random.Happens(0.5),
            ["gameplay_unlock_challenge"] = random.Happens(0.8),
            ["full_ads_rate"] = random.OneOf(0, 30, 100),
            ["level_back_to_main_test"] = random.OneOf("", "10,30,100", string.Join(',', Enumerable.Range(1, 100))),
            ["rating_level"] = random.OneOf("8;20", "3;13;14;22;33;34;100"),
        },
        WorkbenchRecords.Default.DictionaryStringObject);
}
