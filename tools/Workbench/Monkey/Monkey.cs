using DoodleDuo;

namespace Workbench;

/// <summary>
/// Plays one seed at random, while a <see cref="Watchdog"/> and a <see cref="Ledger"/> look at every frame. This file chooses
/// what happens next; the hands and the world outside the game have files of their own.
/// </summary>
public sealed partial class Monkey(int seed, Tally reached)
{
    private const int RememberedActions = 25;
    private const double DrawnShare = 0.004;

    /// <summary>Steps between two checks that the whole window drawn again looks as it did.</summary>
    private const int StepsBetweenRedraws = 25;

    /// <summary>Long waits go by in frames of this length, which keeps them cheap.</summary>
    private const double CoarseFrameSeconds = 0.1;

    private readonly Random random = new(seed);
    private readonly Queue<string> lastActions = new();
    private TestGame game = null!;
    private Watchdog watchdog = null!;
    private Ledger ledger = null!;
    private RedrawCheck redraws = null!;
    private int step;

    /// <returns>What went wrong and how it came about; null if nothing did.</returns>
    public string? Play(int steps)
    {
        var start = StartingPoint.For(seed, random);
        try
        {
            game = start.Start();
            watchdog = new Watchdog(game);
            ledger = new Ledger(game, reached);
            redraws = new RedrawCheck(game);
            game.Host.Stepped += Inspect;
            for (step = 1; step <= steps; step++)
                TakeStep();
            return null;
        }
        catch (Exception failure)
        {
            return $"""
                Seed {seed} failed at step {step}: {(failure is GameFault ? failure.Message : failure)}
                  {game?.Situation}
                  It began from {start}
                {string.Join('\n', lastActions)}

                """;
        }
        finally
        {
            game?.Dispose();
        }
    }

    private void TakeStep()
    {
        reached.Count("steps");
        ChooseAction()();
        if (game.Host.Runtime.WantsToQuit)
            Restart(crash: false);
        Dawdle();
        if (random.Happens(DrawnShare))
            game.Host.Draw();
        if (step % StepsBetweenRedraws == 0)
            redraws.Check();
    }

    private Action ChooseAction()
    {
        var isInLevel = game.Screens.GamePlayPanel.IsShown && GameManager.Ins.curLevel != null;
        var canDraw = isInLevel && PlayerController.Ins.IsPlaying;
        (float Weight, Action Act)[] choices =
        [
            (60, Click),
            (8, DoubleClick),
            (3, ClickWithTwoFingers),
            (2, HoldAcrossEscape),
            (3, ClickAnywhere),
            (canDraw ? 80 : isInLevel ? 3 : 0, DrawTheAnswer),
            (canDraw ? 10 : 3, Drag),
            (2, TurnWheel),
            (game.Screens.HomePanel.mainHomeButtons.IsShown && game.Screens.popups.Count == 0 ? 0.5f : 6, PressEscape),
            (App.Input.IsCaptured ? 150 : 0, SeeAdOut),
            (1, LoseFocus),
            (0.5f, Minimise),
            (0.5f, ChangeDay),
            (1, Stall),
            (1, ChangeAdSupply),
            (0.15f, () => Restart(crash: false)),
            (0.15f, () => Restart(crash: true)),
        ];
        var roll = random.NextSingle() * choices.Sum(choice => choice.Weight);
        return Array.Find(choices, choice => (roll -= choice.Weight) < 0).Act ?? Click;
    }

    /// <summary>Mostly too short a wait for an animation to end. At times it lasts until the game is at rest.</summary>
    private void Dawdle()
    {
        if (random.Happens(0.75))
        {
            Wait(random.OneOf(0, 3, 12, 40));
            return;
        }

        Note("wait for rest");
        while (!watchdog.IsAtRest)
            game.Host.Step(CoarseFrameSeconds);
        if (!App.Input.IsCaptured)
            Array.ForEach(watchdog.ShownLayers(), reached.Count);
    }

    private void Wait(int mostFrames) => game.Pass(random.Next(mostFrames + 1) * HeadlessHost.FrameSeconds);

    private void Inspect()
    {
        if (App.Find<CanvasManager>() == null)
            return;
        ledger.Audit();
        watchdog.Inspect();
    }

    private void Note(string action)
    {
        lastActions.Enqueue($"  {step,6}  {App.Clock.Time,8:F2} s  {action}");
        if (lastActions.Count > RememberedActions)
            lastActions.Dequeue();
    }
}
