/*
 * Lends out particle emitters from a list that grows only when none is idle, where idle means that
 * the emitter's owner is inactive, so hiding the owner is what returns it.
 */
namespace DoodleDuo;

/// <summary>The sparkles of the hint dots. One is free again when it has hidden itself.</summary>
public sealed class PoolManager : Component
{
    public required Template<ParticleEmitter> hintEffectTemplate;

    private readonly List<ParticleEmitter> hintEffectPool = [];

    public static PoolManager Ins => App.Require<PoolManager>();

    public ParticleEmitter GetHintEffect()
    {
        var effect = hintEffectPool.Find(pooled => !pooled.Owner.IsActive);
        Log.Info(effect == null ? "New" : "Old");
        if (effect == null)
            hintEffectPool.Add(effect = hintEffectTemplate.Make(Owner));
        // Showing it also marks it as taken.
        effect.Owner.Show();
        return effect;
    }

    public void RecycleAll() => hintEffectPool.ForEach(effect => effect.Owner.Hide());

    protected override void OnWake() => App.Provide(this);
}
