namespace Engine;

/// <summary>Turns loud passages down just enough that they never clip, and leaves the rest untouched.</summary>
internal sealed class Limiter
{
    private const float Knee = 0.7f;
    private const float Ceiling = 0.97f;
    private const float ReleaseSeconds = 0.15f;
    private const float ReleasePerFrame = 1 - 1 / (ReleaseSeconds * AudioMixer.SampleRate);

    // Rises with a peak at once and falls slowly, so that the gain follows the loudness and not the wave's shape.
    private float level;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            level = Math.Max(Math.Max(peak, Knee), level * ReleasePerFrame);
            if (level <= Knee)
                continue;
            var gain = (Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee))) / level;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}
