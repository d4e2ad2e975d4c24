/*
 * Shuffles a list in place, or picks or removes one item at random, drawing the indexes from
 * App.Random.
 */
namespace Kelvo.ExtensionMethods;

public static class IListExtensions
{
    public static void Shuffle<T>(this IList<T> list)
    {
        // Each pass settles the slot at last by swapping it with one at or below it. Next excludes
        // its bound, so last + 1 lets an item stay put, without which some orders could not come
        // up.
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = App.Random.Next(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    public static T RandomItem<T>(this IList<T> list) =>
        list.Count > 0
            ? list[App.Random.Next(list.Count)]
            : throw new InvalidOperationException("Cannot select a random item from an empty list");

    public static T RemoveRandom<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("Cannot remove a random item from an empty list");
        var index = App.Random.Next(list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
