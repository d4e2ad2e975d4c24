/*
 * Defines the bench command, whose two options are read when it runs and handed to a new
 * Benchmark. The exit code is 1 if a row could not be played; a figure over its budget is marked
 * in the output but leaves the code at 0.
 */
using System.CommandLine;

namespace Workbench;

internal static class BenchCommand
{
    public static Command Create()
    {
        var only = new Option<string>("--only")
        {
            Description = "Only the rows whose names contain one of these, such as move-,stroke,level-creation,memory,caches.",
            DefaultValueFactory = _ => "",
        };
        var rounds = new Option<int>("--rounds")
        {
            Description = "How often each row is played. A frame counts with its quickest round; 1 shows first-time costs too.",
            DefaultValueFactory = _ => 3,
        };
        var command = new Command("bench", "Times every screen and transition. Build with -c Release.") { only, rounds };
        // Rounds below 1 are raised to 1, as FrameRecorder.Record merges its rounds without a seed
        // and would throw if there were none.
        command.SetAction(line => new Benchmark(line.GetRequiredValue(only), Math.Max(line.GetValue(rounds), 1)).Run() ? 0 : 1);
        return command;
    }
}
