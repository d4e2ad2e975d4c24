using DoodleDuo;

namespace Workbench;

/// <summary>A level as the command line names it: "7" is a main level, "c12" a challenge level.</summary>
public readonly record struct LevelId(bool IsChallenge, int Number)
{
    public const int PerChapter = 10;

    public string Template => (IsChallenge ? "ChallengeLevels/Level" : "Level/Level") + Number;

    /// <summary>The stages that have a clip.</summary>
    public LevelStage[] Stages => IsChallenge && Number % PerChapter == 0
        ? [LevelStage.Before, LevelStage.After, LevelStage.Finale]
        : [LevelStage.Before, LevelStage.After];

    /// <summary>Reads a list such as "1-10,15,c11-c20".</summary>
    public static LevelId[] ParseList(string list) => [.. list.Split(',').SelectMany(ParseRange)];

    public string Clip(LevelStage stage) => $"{(IsChallenge ? "challenge" : "")}level{Number}_" + stage switch
    {
        LevelStage.After => "02",
        LevelStage.Finale => "complete",
        _ => "01",
    };

    public override string ToString() => IsChallenge ? $"c{Number}" : $"{Number}";

    private static IEnumerable<LevelId> ParseRange(string range)
    {
        var ends = Array.ConvertAll(range.Split('-'), end => int.Parse(end.TrimStart('c')));
        return Enumerable.Range(ends[0], Math.Max(ends[^1] - ends[0] + 1, 0)).Select(n => new LevelId(range.StartsWith('c'), n));
    }
}
