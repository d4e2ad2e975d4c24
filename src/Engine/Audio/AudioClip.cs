using System.Collections.Concurrent;

namespace Engine;

/// <summary>A mono sound, whole in memory. It never changes, so any number of voices can play it at once.</summary>
public sealed class AudioClip
{
    private readonly short[] samples;

    internal AudioClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    /// <summary>The path it was loaded by, such as "sounds/click".</summary>
    public string Name { get; }

    public float Seconds => (float)samples.Length / SampleRate;

    internal int SampleRate { get; }

    internal ReadOnlySpan<short> Samples => samples;

    /// <summary>The 16-bit mono PCM file at a path without its ".wav".</summary>
    public static AudioClip Load(ContentFolder content, string path) =>
        content.Shared(_ => new ConcurrentDictionary<string, AudioClip>()).GetOrAdd(path, WaveReader.Read, content);

    /// <summary>The sound between two samples, from -1 to 1. A cubic curve keeps low sample rates from sounding gritty.</summary>
    internal float At(double position, bool loop)
    {
        var index = (int)position;
        var t = (float)(position - index);
        if (t == 0)
            return Sample(index, loop);
        var (a, b, c, d) = (Sample(index - 1, loop), Sample(index, loop), Sample(index + 1, loop), Sample(index + 2, loop));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private float Sample(int index, bool loop)
    {
        if ((uint)index >= samples.Length)
        {
            if (!loop)
                return 0;
            index = (index + samples.Length) % samples.Length;
        }
        return samples[index] / -(float)short.MinValue;
    }
}
