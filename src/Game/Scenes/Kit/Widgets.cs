namespace DoodleDuo;

/// <summary>The pieces that screens are made of. Each adds a named child in the middle of its parent, to be placed with At.</summary>
public static class Widgets
{
    private const float ButtonLip = 9;

    public static T At<T>(this T component, float x, float y) where T : Component
    {
        component.Owner.At(x, y);
        return component;
    }

    public static T At<T>(this T component, Vector2 anchor, float x, float y) where T : Component
    {
        component.Owner.At(anchor, x, y);
        return component;
    }

    /// <summary>A drawing fitted into a square.</summary>
    public static Picture Icon(this SceneObject parent, string name, string? sprite, float size) =>
        parent.Child(name).Sized(size, size).Add(new Picture(sprite == null ? null : App.Content.Sprite(sprite)));

    /// <summary>A drawing at its natural size.</summary>
    public static Picture Art(this SceneObject parent, string name, string sprite)
    {
        var picture = parent.Icon(name, sprite, 0);
        picture.UseNaturalSize();
        return picture;
    }

    /// <summary>Dark text. Without a term, its controller fills it.</summary>
    public static Label Text(this SceneObject parent, string name, string? term, float fontSize, float width, float height) =>
        parent.Child(name).Sized(width, height).Add(new Label { Term = term, FontSize = fontSize, Color = Theme.Ink });

    /// <summary>One line of white, outlined text.</summary>
    public static Label Title(this SceneObject parent, string name, string? term, float fontSize, float width)
    {
        var label = parent.Text(name, term, fontSize, width, fontSize * 1.3f);
        (label.Color, label.OutlineColor, label.OutlineWidth, label.Wraps) = (Color.White, Theme.Ink, 1.5f + fontSize / 14, false);
        return label;
    }

    /// <summary>A rounded, outlined card. A radius of half its height makes it a pill.</summary>
    public static Box Card(this SceneObject parent, string name, Color color, float width, float height, float radius = 28) =>
        parent.Child(name).Sized(width, height).Add(Outlined(color, radius));

    /// <summary>A colour over the whole parent that takes its clicks.</summary>
    public static Box Cover(this SceneObject parent, string name, Color color)
    {
        var cover = parent.Child(name).Fill();
        cover.BlocksPointer = true;
        return cover.Add(new Box(color));
    }

    /// <summary>A chunky button with nothing on it yet.</summary>
    public static Button BlankButton(this SceneObject parent, string name, Color color, float width, float height, Action? onClick)
    {
        var face = parent.Card(name, color, width, height, MathF.Min(width, height) * 0.32f);
        face.Lip = ButtonLip;
        return face.Owner.Add(new Button(onClick));
    }

    public static Button IconButton(this SceneObject parent, string name, string icon, Color color, Action? onClick, float size = 80)
    {
        var button = parent.BlankButton(name, color, size, size, onClick);
        button.Owner.Icon("Icon", icon, size * 0.64f).At(0, ButtonLip / 2 - 1);
        return button;
    }

    /// <summary>A chunky button with a caption, and an icon to its left if one is given.</summary>
    public static Button TextButton(
        this SceneObject parent, string name, string? term, string? icon, Color color, Action? onClick,
        float width = 280, float height = 88)
    {
        const float margin = 18;
        var button = parent.BlankButton(name, color, width, height, onClick);
        var iconSize = icon == null ? 0 : height * 0.62f;
        if (icon != null)
            button.Owner.Icon("Icon", icon, iconSize).At(Anchor.Left, margin + iconSize / 2, ButtonLip / 2 - 1);
        button.Owner.Title("Caption", term, height * 0.38f, width - iconSize - 2.5f * margin).At(iconSize / 2, ButtonLip / 2);
        return button;
    }

    /// <summary>A square button with a large icon, and a small caption across its lower edge.</summary>
    public static Button CaptionedButton(this SceneObject parent, string name, string term, string icon, Color color, Action onClick)
    {
        var button = parent.BlankButton(name, color, 96, 96, onClick);
        button.Owner.Icon("Icon", icon, 68).At(0, 8);
        button.Owner.Title("Caption", term, 21, 132).At(Anchor.Bottom, 0, 5);
        return button;
    }

    /// <summary>Lets a band of light sweep over a button once, whenever it appears.</summary>
    public static Button Shiny(this Button button)
    {
        var gloss = button.Owner.Child("Shine").Fill(Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline);
        var radius = button.Owner.Get<Box>().Radius - Theme.Outline / 2;
        var shine = gloss.Add(new Shine { Color = Color.White.WithAlpha(0.55f), Radius = radius });
        gloss.Add(new ShinyButtonEffect { target = shine, effectTime = 1.8f });
        return button;
    }

    /// <summary>The label of a <see cref="TextButton"/>.</summary>
    public static Label Caption(this Button button) => button.Owner.Children.First(child => child.Name == "Caption").Get<Label>();

    /// <summary>The red dot on a corner that says something is waiting.</summary>
    public static SceneObject Badge(this SceneObject parent) =>
        parent.Icon("Badge", "ui/badge", 36).At(Anchor.TopRight, -8, -8).Owner;

    /// <summary>A small pill with an icon and an amount. Returns the amount's label, whose parent is the tag.</summary>
    public static Label PriceTag(this SceneObject parent, string name, string icon, float width = 96, float height = 40)
    {
        var tag = parent.Card(name, Theme.Navy, width, height, height / 2);
        tag.OutlineWidth = 4;
        tag.Owner.Icon("Icon", icon, height + 2).At(Anchor.Left, height / 2 - 4, 0);
        return tag.Owner.Title("Amount", null, height * 0.6f, width - height - 6).At(height / 2 - 7, 0);
    }

    /// <summary>A bar on its track, both on one object. Returns the part that fills.</summary>
    public static Box ProgressBar(this SceneObject parent, string name, Color color, float width, float height)
    {
        var bar = parent.Card(name, Color.White, width, height, height / 2).Owner;
        var fill = bar.Add(Outlined(color, height / 2));
        fill.Lip = height / 4;
        return fill;
    }

    /// <summary>The boy and the girl. For the menus' clips, the object stands on the ground between them.</summary>
    public static SkeletonView Figure(this SceneObject parent, string name, string? clip, float scale = 1)
    {
        var skeleton = Couple.Create(App.Content);
        if (clip != null)
            skeleton.Play(clip, loop: true);
        return parent.Child(name).Scaled(scale).Add(new SkeletonView(skeleton));
    }

    /// <summary>A list that scrolls up and down inside this object. Its content grows with what the layout places in it.</summary>
    public static ScrollView ScrollList(this SceneObject window, Layout layout)
    {
        var content = window.Child("Content").Pivoted(Anchor.Top);
        (content.AnchorMin, content.AnchorMax) = (Anchor.TopLeft, Anchor.TopRight);
        content.Add(layout).FitsContent = true;
        return window.Add(new ScrollView { Content = content });
    }

    private static Box Outlined(Color color, float radius) =>
        new(color) { Radius = radius, OutlineWidth = Theme.Outline, OutlineColor = Theme.Ink };
}
