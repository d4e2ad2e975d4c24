namespace DoodleDuo;

/// <summary>The pieces with which the gift box, the reward box and the live event present a prize.</summary>
internal static class PrizeScene
{
    /// <summary>The height of the plate and of the light behind it.</summary>
    public const float PrizeY = 135;

    public const float LightSize = 640;

    /// <summary>For the light to shine in. It is solid, so that no button beneath competes with those of the prize.</summary>
    public static readonly Color Night = Color.Hex(0x463868);

    /// <summary>A starry cover over the whole parent. It starts hidden.</summary>
    public static SceneObject Sky(SceneObject parent, string name)
    {
        var sky = parent.Cover(name, Night).Owner.Hide();
        Stars(sky);
        return sky;
    }

    public static SceneObject Stars(SceneObject parent) => parent.Art("Stars", "ui/night-stars").Owner;

    /// <summary>A glow, with rays that turn and stars that twinkle in it.</summary>
    public static SceneObject Light(SceneObject parent, float size = LightSize)
    {
        var light = parent.Child("Light");
        light.Icon("Glow", "ui/glow", size);
        var rays = light.Icon("Rays", "ui/rays", size);
        rays.IsRound = true;
        rays.Owner.Add(new GiftIconEffect());
        light.Child("Twinkle").Sized(size * 0.78f, size * 0.66f).Emitting(Effects.Twinkle with { Rate = 7 });
        return light;
    }

    public static SceneObject Plate(SceneObject parent, string name) => parent.Art(name, "ui/rosette").Owner;

    public static Label Amount(SceneObject plate) => plate.Title("Amount", null, 72, 260).At(0, -118);

    /// <summary>The ribbon over the scene. Returns its label, whose parent it is.</summary>
    public static Label Heading(SceneObject parent, string? term = null) =>
        parent.Art("Ribbon", "ui/ribbon").At(0, 425).Owner.Title("Title", term, 42, 370).At(0, 8);

    public static void Confetti(SceneObject parent) => parent.Child("Confetti").Sized(420, 40).At(0, -100).Emitting(Effects.Confetti);

    public static Button ClaimButton(SceneObject parent, string name, string icon, Action? onClick, string term = "Claim") =>
        parent.TextButton(name, term, icon, Theme.Green, onClick, 340, 96).At(0, -385);

    public static Button DeclineButton(SceneObject parent, string name, Action onClick) =>
        parent.TextButton(name, "NoThanks", null, Theme.Lilac, onClick, 240, 68).At(0, -486);
}
