/*
 * Selects the figure ParticleEmitter draws; a Heart also turns more slowly.
 */
namespace Engine;

public enum ParticleShape
{
    Dot,
    Confetti,
    Star,
    Heart,
}
