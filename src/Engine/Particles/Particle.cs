/*
 * Holds one particle's state, which ParticleEmitter updates in place each frame.
 */
namespace Engine;

public record struct Particle(
    Vector2 Position, Vector2 Velocity, float Lifetime, float Size, float Spin, Color Color, ParticleShape Shape, float Age = 0);
