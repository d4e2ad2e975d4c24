/*
 * Adds the event's four decorations to the given room layer, all hidden at first, and hands them
 * to an EventDecoManager as XmasDeco in back-to-front order.
 */
namespace DoodleDuo;

internal static class WinterDecorBuilder
{
    public static void Build(SceneObject room) => room.Add(new EventDecoManager
    {
        XmasDeco =
        [
            room.Icon("Lights", "ui/winter/garland", 470).At(Anchor.Top, 0, -206).Owner.Hide(),
            room.Art("Tree", "ui/winter/tree").At(-266, -276).Owner.Hide(),
            room.Icon("Presents", "ui/winter/presents", 104).At(212, -358).Owner.Hide(),
            room.Icon("Snowman", "ui/winter/snowman", 176).At(286, -310).Owner.Hide(),
        ],
    });
}
