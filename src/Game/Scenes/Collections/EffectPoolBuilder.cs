/*
 * Builds the layer with the EffectPool and its three kinds of particle effect: changed clothes,
 * changed furniture and a sparkle on items. Build gives the pool one template for each kind, and
 * positions taken from the room; Effect joins an emitter to its controller.
 */
namespace DoodleDuo;

internal static class EffectPoolBuilder
{
    private static readonly ParticleStyle Clothes = Effects.Sparkle with
    {
        Colors = [Theme.Yellow, Color.White, Theme.Pink],
        Shapes = [ParticleShape.Star, ParticleShape.Star, ParticleShape.Heart],
        Burst = 22,
        Speed = (140, 380),
    };

    private static readonly ParticleStyle Furniture = Effects.Sparkle with { Burst = 36, Size = (26, 46), Direction = (60, 120) };

    public static void Build(SceneObject layer, HomeScreen home)
    {
        // ConvertAll measures the room at once, so its layers must already be in place and sized.
        // The decoration positions and box sizes both follow NewLayers, so one index fits both.
        layer.Child("Effects").Fill().Add(new EffectPool
        {
            effectTemplates =
            [
                Effect("Clothes", EffectPool.ClothesChange, Clothes, 80),
                Effect("Furniture", EffectPool.DecoChange, Furniture, 0),
                Effect("Sparkle", EffectPool.ItemSparkle, Effects.Twinkle, 100),
            ],
            effectSkinPos = home.Room.SkinAreas.ConvertAll(home.Room.WorldCenterOf),
            effectDecoPos = home.Room.NewLayers.ConvertAll(picture => home.Room.WorldCenterOf(picture.Owner)),
            effectDecoBoxSize = home.Room.NewLayers.ConvertAll(picture => picture.Owner.Size),
        });
    }

    /// <summary>
    /// The kind ends up as the controller's id, so each template must have its own.
    /// </summary>
    private static Template<EffectController> Effect(string name, int kind, ParticleStyle style, float size) => new(name, effect =>
    {
        // A steady effect takes up again when its cell comes back into view.
        var emitter = effect.Sized(size, size).Add(new ParticleEmitter(style) { PlaysWhenShown = style.Rate > 0 });
        return effect.Add(new EffectController { id = kind, particle = emitter });
    });
}
