/*
 * Blends from min towards max by a random share below 1.
 */
namespace Engine;

public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
