namespace DoodleDuo;

/// <summary>The particles of the skin and decoration panels, made when first needed and used again.</summary>
public sealed class EffectPool : Component
{
    public const int ClothesChange = 0;
    public const int DecoChange = 1;
    public const int ItemSparkle = 2;

    /// <summary>By kind.</summary>
    public required List<Template<EffectController>> effectTemplates;

    /// <summary>World positions, by <see cref="SkinDatabase.CategoryIndex"/>.</summary>
    public required List<Vector2> effectSkinPos;

    /// <summary>World positions, by <see cref="DecoCataType"/>.</summary>
    public required List<Vector2> effectDecoPos;

    /// <summary>Canvas sizes, by <see cref="DecoCataType"/>.</summary>
    public required List<Vector2> effectDecoBoxSize;

    public readonly List<EffectController> effectPool = [];

    public static EffectPool Ins => App.Require<EffectPool>();

    /// <summary>An effect of this kind, playing.</summary>
    public EffectController GetEffect(int id)
    {
        var effect = TakeIdle(id);
        effect.particle.Play();
        return effect;
    }

    public void OnChangeClothes(CharType character, CataType cata) =>
        GetEffect(ClothesChange).Owner.WorldPosition = effectSkinPos[SkinDatabase.CategoryIndex(character, cata)];

    public void OnChangeDeco(DecoCataType cata)
    {
        // Sized before it plays, as a burst is born all at once.
        var effect = TakeIdle(DecoChange);
        effect.Owner.Size = effectDecoBoxSize[(int)cata];
        effect.Owner.WorldPosition = effectDecoPos[(int)cata];
        effect.particle.Play();
    }

    protected override void OnWake() => App.Provide(this);

    private EffectController TakeIdle(int id)
    {
        // The sparkle of a hidden cell does not play either, but it is still that cell's.
        if (effectPool.Find(effect => effect.id == id && !effect.particle.IsPlaying && effect.Owner.Parent == Owner) is { } idle)
            return idle;
        effectPool.Add(effectTemplates[id].Make(Owner));
        return effectPool[^1];
    }
}
