using System.Collections.Concurrent;

namespace Workbench;

/// <summary>Counts what all the monkeys of a run have come across, to show how deep a clean run went.</summary>
public sealed class Tally
{
    private readonly ConcurrentDictionary<string, long> counts = new();

    public void Count(string what) => counts.AddOrUpdate(what, 1, static (_, count) => count + 1);

    public override string ToString() =>
        string.Join(", ", from entry in counts orderby entry.Value descending, entry.Key select $"{entry.Value} {entry.Key}");
}
