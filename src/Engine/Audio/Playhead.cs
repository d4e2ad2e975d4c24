/*
 * Steps through a clip at the mixer's rate while ramping its gain; because it is a struct, the
 * copy a voice hands to the mixer fades on independently.
 */
namespace Engine;

/// <summary>A place in a clip, and how loud it sounds there.</summary>
internal struct Playhead(AudioClip clip)
{
    /// <summary>
    /// A 22050 Hz clip moves 0.5 samples per output frame at 44100.
    /// </summary>
    private readonly double samplesPerFrame = (double)clip.SampleRate / AudioMixer.SampleRate;
    private double position;

    public bool Loop { get; set; }

    public float Gain { get; set; }

    public readonly bool AtStart => position == 0;

    public readonly bool AtEnd => position >= clip.Samples.Length;

    public void AddTo(Span<float> stereo, float targetGain)
    {
        for (var i = 0; i + 1 < stereo.Length && !AtEnd; i += 2)
        {
            Gain = Ramp.Toward(Gain, targetGain);
            var sample = clip.At(position, Loop) * Gain;
            stereo[i] += sample;
            stereo[i + 1] += sample;
            Advance(1);
        }
    }

    public void Advance(double frames)
    {
        position += frames * samplesPerFrame;
        // The remainder keeps the overshoot, so loops do not drift, even after a long skip.
        if (Loop && AtEnd)
            position %= clip.Samples.Length;
    }
}
