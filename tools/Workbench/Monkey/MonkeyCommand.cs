/*
 * Defines the "monkey" command, which plays consecutive seeds in parallel, gives each a Monkey of
 * its own and gathers what they reached in one shared Tally.
 */
using System.CommandLine;

namespace Workbench;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Decides the saved state and every action, so the same seed plays the same game again.",
            DefaultValueFactory = _ => 1,
        };
        var steps = new Option<int>("--steps") { Description = "Actions for each seed.", DefaultValueFactory = _ => 3000 };
        var seeds = new Option<int>("--seeds") { Description = "How many consecutive seeds play.", DefaultValueFactory = _ => 1 };
        var command = new Command("monkey", "Plays at random, and fails when the game breaks or cheats.") { seed, steps, seeds };
        command.SetAction(line => Run(line.GetValue(seed), line.GetValue(seeds), line.GetValue(steps)));
        return command;
    }

    private static int Run(int firstSeed, int seeds, int steps)
    {
        var reached = new Tally();
        var failures = 0;
        var cores = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        // The upper bound is exclusive: seed 5 with 3 seeds plays 5, 6 and 7. Play returns a
        // failure as text, so one failed seed does not stop the others.
        Parallel.For(firstSeed, firstSeed + seeds, cores, seed =>
        {
            if (new Monkey(seed, reached).Play(steps) is not { } failure)
                return;
            // Seeds finish on several threads, and a plain increment could lose a count.
            Interlocked.Increment(ref failures);
            Console.Error.WriteLine(failure);
        });
        Console.WriteLine($"{seeds - failures} of {seeds} seeds clean. Reached: {reached}.");
        // The exit code lets a calling script see that a seed failed.
        return failures == 0 ? 0 : 1;
    }
}
