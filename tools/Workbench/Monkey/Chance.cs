/*
 * Adds random decisions to Random, which repeat if the seed and the order of calls do.
 */
namespace Workbench;

internal static class Chance
{
    /// <summary>
    /// NextDouble stays below 1, so a probability of 1 always happens and 0 never does.
    /// </summary>
    public static bool Happens(this Random random, double probability) => random.NextDouble() < probability;

    /// <summary>
    /// Throws on an empty list.
    /// </summary>
    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
