/*
 * Plays each level and challenge with many strokes and checks which of them win. Strokes from the
 * level file are turned into game coordinates by InGame, drawn by Wins, and judged by the player
 * controller's win flag. All tries share one game, so Wins enters the level again after each
 * success; a failed try leaves the level as it is for the next one.
 */
using Workbench;

namespace DoodleDuo.Tests;

/// <summary>Every puzzle is fair, tried through the game's own stroke input.</summary>
public sealed class PuzzleTests
{
    private const int ShakyTries = 40;

    public static TheoryData<string> Levels => [.. LevelId.ParseList("1-100,c1-c20").Select(id => id.ToString())];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_right_idea_wins_and_no_idea_loses(string name)
    {
        var id = LevelId.ParseList(name)[0];
        var file = LevelFile.Load(SourceTree.Content, id.Template);
        Assert.Empty(new LevelRules(SourceTree.Content).Check(id, file));

        using var game = TestGame.AtLevel(3, new Setup { Coins = 100 });
        Enter(game, id);
        // The offset between where the game places the hint's first point and where the file puts
        // it. InGame adds it to other strokes so that they line up with the level on screen.
        var shift = game.Hint[0] - LevelBuilder.FromFile(file.Hint[0]);
        var hint = game.Hint;
        Assert.All(hint, point => Assert.Null(App.Input.ObjectAt(point)));
        Assert.True(Wins(hint) && Wins(hint.Reverse()));
        // Three strokes that must fail: a single point, the first quarter of the hint, and the
        // hint drawn twice with a detour between.
        Assert.False(Wins(hint.Take(1)) || Wins(hint.Take(hint.Count / 4)) || Wins([.. hint, new Vector2(0, 520), .. hint]));
        foreach (var (_, plain) in PlainAnswers.Of(SourceTree.Content, file))
            Assert.True(Wins(InGame(TrialStrokes.Resized(plain, 0.8f)).Reverse()) && Wins(InGame(TrialStrokes.Resized(plain, 1.2f))));

        var trials = new TrialStrokes(id.Number);
        Assert.InRange(Share(LevelRules.Tries, trials.Guess), 0, 0.03);
        // With 40 tries, a share of 0.95 allows two shaky strokes to fail.
        Assert.InRange(Share(ShakyTries, () => trials.Shaky(file.Hint)), 0.95, 1);

        double Share(int tries, Func<Vector2[]> stroke) => Enumerable.Range(0, tries).Average(_ => Wins(InGame(stroke())) ? 1 : 0);

        IEnumerable<Vector2> InGame(IEnumerable<Vector2> stroke) => stroke.Select(point => LevelBuilder.FromFile(point) + shift);

        bool Wins(IEnumerable<Vector2> stroke)
        {
            // So many points a frame put a stroke into very few frames, which keeps hundreds of
            // tries quick.
            game.Draw(stroke, pointsPerFrame: 1000);
            var hasWon = PlayerController.Ins.IsWin;
            if (hasWon)
                Enter(game, id);
            return hasWon;
        }
    }

    // In long frames, and past the win panel and its gifts, which are not what is being tried here.
    private static void Enter(TestGame game, LevelId id)
    {
        while (game.Screens.IsAnimationRun)
            game.Host.Step(0.25);
        game.Screens.ChallengeClearPanel.Owner.Hide();
        game.Progress.OnLevelSkip(game.Progress.totalLevelNum);
        // Challenge numbers run on across chapters from 1, while the call takes a level from 1 and
        // a chapter from 0: number 1 becomes level 1 of chapter 0, and number PerChapter + 1
        // becomes level 1 of chapter 1.
        if (id.IsChallenge)
            GameManager.Ins.OnSelectLevel((id.Number - 1) % LevelId.PerChapter + 1, (id.Number - 1) / LevelId.PerChapter);
        else
            GameManager.Ins.OnSelectLevel(id.Number, GameManager.NoChallenge);
        game.Host.Step(0.25);
    }
}
