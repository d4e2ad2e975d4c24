namespace Workbench;

/// <summary>A row of the benchmark: an untimed way to its start, and the play whose every frame is drawn and timed.</summary>
internal sealed record Scenario(string Name, Func<TestGame> Reach, Action<TestGame> Play);
