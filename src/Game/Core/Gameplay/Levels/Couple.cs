using System.Text.RegularExpressions;

namespace DoodleDuo;

/// <summary>The boy and the girl, who share one skeleton.</summary>
public static partial class Couple
{
    private const string MenuClips = "characters/clips.svg";

    /// <summary>
    /// A new couple in their default items. They play "home", "win" and "worry" around a point on the ground between
    /// them, and the levels' clips ("level3_01", "challengelevel20_complete") around <see cref="LevelFile.CoupleOrigin"/>.
    /// </summary>
    public static Skeleton Create(ContentFolder content) => new(Repertoire.Of(content).Skeleton, name => Clip(content, name));

    private static SkeletonClip Clip(ContentFolder content, string name)
    {
        if (LevelClip().Match(name) is not { Success: true } match)
        {
            var clips = new SvgFile(content, MenuClips);
            var cast = clips.Find(name) ?? throw clips.Error($"it has no clip '{name}'");
            return ClipComposer.Compose(Repertoire.Of(content), clips, cast, LevelStage.Before, Vector2.Zero);
        }

        var template = (match.Groups[1].Success ? "ChallengeLevels/Level" : "Level/Level") + match.Groups[2].Value;
        var level = new SvgFile(content, LevelFile.RequirePath(template));
        var stage = match.Groups[3].Value switch
        {
            "01" => LevelStage.Before,
            "02" => LevelStage.After,
            _ => LevelStage.Finale,
        };
        return ClipComposer.Compose(Repertoire.Of(content), level, level.Root, stage, LevelFile.CoupleOrigin);
    }

    [GeneratedRegex("^(challenge)?level([0-9]+)_(01|02|complete)$")]
    private static partial Regex LevelClip();
}
