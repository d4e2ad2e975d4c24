namespace Workbench;

/// <summary>A screen or popup worth looking at, and the way a player gets there.</summary>
public sealed record Stop(string Name, Func<TestGame> Reach);
