/*
 * Measures what could grow as the game goes on: a frame along one long stroke, memory over many
 * levels, the bitmap cache, and the frames in which levels are created. Run calls each print
 * method when the filter wants it. Memory and caches drive a game directly and only report. Stroke
 * and level creation go through FrameRecorder as scenarios and mark a figure that is over its
 * limit.
 */
using DoodleDuo;

namespace Workbench;

// What must not grow: a frame with the length of the stroke, and memory with the levels played.
internal sealed partial class Benchmark
{
    private const int EarlyPoint = 20;
    private const int LatePoint = 2000;
    /// <summary>
    /// Half the width of the slice around a point. EarlyPoint must not be smaller than this, and
    /// the stroke must run this far past LatePoint, or the slice would leave the recorded frames.
    /// </summary>
    private const int PointsAround = 10;
    private const int EarlyLevel = 20;
    private const int LastLevel = 100;
    /// <summary>
    /// Serves both as the time given to each level and as the size of the chunks that the frames
    /// are cut into. The two must agree, or a chunk would mix the frames of two levels.
    /// </summary>
    private const int FramesPerLevel = 12;
    private const double CreationBudget = 16.7;
    private const double Megabyte = 1 << 20;

    private static void PrintMemory()
    {
        using var game = TestGame.AtLevel(1);
        for (var level = 1; level <= LastLevel; level++)
        {
            GameManager.Ins.CreateLevel(level);
            game.Pass(0.5).Host.Draw();
            GameManager.Ins.curLevel!.ShowSolved();
            game.Pass(0.5).Host.Draw();
            // Gives five lines, at levels 20, 40, 60, 80 and 100. No collection is forced, so the
            // managed figure can include garbage.
            if (level % EarlyLevel == 0)
            {
                Console.WriteLine(
                    $"memory at level {level,3}: {Environment.WorkingSet / Megabyte:0} MB resident, "
                    + $"{GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0.0} MB of it managed");
            }
        }
    }

    /// <summary>What the bitmap cache holds after a round of the screens and levels, at each window size.</summary>
    private static void PrintCaches()
    {
        foreach (var window in new[] { Small, Large, Dense })
        {
            using var game = TestGame.AtHome(new Setup { Level = 24, Coins = 5000 });
            game.Host.Draw(window.Width, window.Height);
            // Draws after each step from here on, so that the cache also meets the frames in the
            // middle of a transition.
            game.Host.Stepped += () => game.Host.Draw(window.Width, window.Height);
            game.Tap("Home/Levels").Pass(0.5).Back().Tap("Home/Shop").Pass(0.5).Back().Play().Pass(1);
            for (var level = 1; level <= EarlyLevel; level++)
                GameManager.Ins.CreateLevel(level);
            game.Pass(1);
            var bitmaps = App.Runtime.Renderer.Bitmaps;
            var (count, bytes) = bitmaps.Held;
            Console.WriteLine($"caches at {window.Width,4} x {window.Height}: {count} bitmaps, {bytes / Megabyte:0} MB of a budget of {bitmaps.Budget / Megabyte:0} MB");
        }
    }

    private void PrintStroke()
    {
        // The press at point 0 belongs to the untimed approach. The play then moves one point a
        // frame and never lifts, so the stroke keeps growing and frames[i] holds point i + 1.
        var stroke = new Scenario("stroke", () => TestGame.AtLevel(3).Pass(1).Hold([Scribble(0)]), game =>
        {
            for (var point = 1; point <= LatePoint + PointsAround; point++)
            {
                App.Input.Move(PointerInput.Mouse, Scribble(point));
                game.Step();
            }
        });
        var frames = FrameRecorder.Record(stroke, Small, rounds);
        var (early, late) = (Around(EarlyPoint), Around(LatePoint));
        Console.WriteLine($"stroke: a frame takes {early:0.00} ms at point {EarlyPoint} and {late:0.00} ms at point {LatePoint}, ratio{Judge(late / early, 2)}");

        // For point 2000 this is the median of frames[1990..2010], which ends exactly at the last
        // of the 2010 frames. A median keeps a single slow frame from deciding the ratio.
        double Around(int point) => frames[(point - PointsAround)..(point + PointsAround)].Select(frame => frame.Total).Median();

        // Two sines of different pace keep the pen within 280 and 300 units of the middle, with
        // neighbouring points at most about 11 units apart.
        static Vector2 Scribble(int point) => new(280 * MathF.Sin(point * 0.031f), 300 * MathF.Sin(point * 0.023f));
    }

    /// <summary>The worst frame from a level's creation until it has faded in: going on to the next one, and picking one out of turn.</summary>
    private void PrintLevelCreation()
    {
        foreach (var (order, first, move) in new (string, int, Action<GameManager>)[]
        {
            ("in turn", 1, levels => levels.AdvanceLevelNumber()),
            ("out of turn", LastLevel, levels => levels.curLevelNum--),
        })
        {
            var creation = new Scenario(order, () => TestGame.AtLevel(first), game => CreateLevels(game, move));
            foreach (var window in new[] { Small, Large, Dense })
            {
                // Each chunk is one level and counts with its worst frame, so the median and p99
                // are taken over levels, not frames. Over 99 levels the p99 is the very worst one.
                var times = FrameRecorder.Record(creation, window, rounds).Chunk(FramesPerLevel).Select(level => level.Max(frame => frame.Total)).ToList();
                Console.WriteLine($"level-creation {order,-11} at {window.Width,4} x {window.Height}: median {times.Median(),6:0.00} ms, p99{Judge(times.P99(), CreationBudget)}");
            }
        }
    }

    private static void CreateLevels(TestGame game, Action<GameManager> move)
    {
        var levels = GameManager.Ins;
        // Moves before the first creation, as AtLevel has already opened the starting level.
        // Counting down from 100 thus creates 99 to 1 and stops at 0.
        for (move(levels); levels.curLevelNum is >= 1 and <= LastLevel; move(levels))
        {
            // Put off into the coming step, because the recorder times only from Stepping to the
            // end of its draw; a direct call here would fall between two frames. The number is
            // read when the callback runs, before the next move.
            levels.After(0, () => levels.CreateLevel(levels.curLevelNum));
            game.Pass(FramesPerLevel * HeadlessHost.FrameSeconds);
        }
    }
}
