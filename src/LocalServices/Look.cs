namespace LocalServices;

/// <summary>The colours and widgets of the local services' own screens. Like a real SDK, they borrow no code from the game.</summary>
internal static class Look
{
    public const float OutlineWidth = 6;

    public static readonly Color Plum = Color.Hex(0x3b2a3a);
    public static readonly Color Cream = Color.Hex(0xfff6ea);
    public static readonly Color Peach = Color.Hex(0xffd9c7);
    public static readonly Color Pink = Color.Hex(0xff7b8a);
    public static readonly Color Sky = Color.Hex(0x63b7e6);
    public static readonly Color Green = Color.Hex(0x7fcf8a);
    public static readonly Color Yellow = Color.Hex(0xffd166);

    public static Box AddCard(this SceneObject target, Color color, float radius, float lip = 0) =>
        target.Add(new Box(color) { Radius = radius, OutlineWidth = OutlineWidth, OutlineColor = Plum, Lip = lip });

    public static Label AddText(this SceneObject target, string? term, float size) =>
        target.Add(new Label { Term = term, FontSize = size, Color = Plum });

    /// <summary>White letters with the plum outline.</summary>
    public static Label AddTitle(this SceneObject target, string? term, float size) =>
        target.Add(new Label { Term = term, FontSize = size, Color = Color.White, OutlineColor = Plum, OutlineWidth = size / 9 });

    public static Picture AddIcon(this SceneObject target, string icon) => target.Add(new Picture(App.Content.Sprite($"ui/{icon}")));

    /// <summary>Makes the object a chunky button, and returns its caption.</summary>
    public static Label AddButton(this SceneObject target, string term, Color color, Action onClick)
    {
        const float lip = 12;
        target.AddCard(color, radius: 32, lip);
        target.Add(new Button(onClick));
        return target.Child("Caption").Fill(20, 0, 20, lip).AddTitle(term, 38);
    }
}
