namespace DoodleDuo;

internal static class WinterDecorBuilder
{
    public static void Build(SceneObject room) => room.Add(new EventDecoManager
    {
        XmasDeco =
        [
            room.Art("Lights", "ui/winter/garland").At(Anchor.Top, 0, -200).Owner.Hide(),
            room.Art("Tree", "ui/winter/tree").At(-270, -190).Owner.Hide(),
            room.Icon("Presents", "ui/winter/presents", 130).At(-225, -310).Owner.Hide(),
            room.Art("Snowman", "ui/winter/snowman").At(275, -250).Owner.Hide(),
        ],
    });
}
