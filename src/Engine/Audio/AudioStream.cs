namespace Engine;

/// <summary>Sound that arrives while it plays, such as a video's. Safe on any thread.</summary>
public sealed class AudioStream : IDisposable
{
    private readonly AudioMixer mixer;
    private readonly bool isSolo;
    private readonly Queue<float> queue = new();
    private Vector2 lastFrame;
    private float gain;
    private bool disposed;

    internal AudioStream(AudioMixer mixer, bool isSolo) => (this.mixer, this.isSolo) = (mixer, isSolo);

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>How much is waiting to be played. The queue has no bound, so a decoder paces itself by this.</summary>
    public float QueuedSeconds
    {
        get
        {
            lock (mixer.Gate)
                return (float)queue.Count / (AudioMixer.Channels * AudioMixer.SampleRate);
        }
    }

    /// <summary>Queues left and right samples in turn, at the mixer's sample rate.</summary>
    public void Push(ReadOnlySpan<float> interleavedStereo)
    {
        lock (mixer.Gate)
        {
            if (disposed)
                return;

            // One stray infinity would jam the limiter, and with it every sound in the game.
            foreach (var sample in interleavedStereo)
                queue.Enqueue(float.IsFinite(sample) ? Math.Clamp(sample, -1, 1) : 0);
        }
    }

    public void Clear()
    {
        lock (mixer.Gate)
            queue.Clear();
    }

    public void Dispose()
    {
        lock (mixer.Gate)
        {
            disposed = true;
            queue.Clear();
        }
    }

    /// <summary>Disposed and faded out, so the mixer can forget it.</summary>
    internal bool IsSpent => disposed && gain == 0;

    internal bool IsSolo => isSolo && !disposed;

    internal void AddTo(Span<float> stereo)
    {
        var targetGain = mixer.GainFor(Volume, isSolo);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            // When the queue runs dry, the last frame is held while it fades.
            var hasFrame = queue.Count >= AudioMixer.Channels;
            if (hasFrame)
                lastFrame = new Vector2(queue.Dequeue(), queue.Dequeue());
            gain = Ramp.Toward(gain, hasFrame ? targetGain : 0);
            stereo[i] += lastFrame.X * gain;
            stereo[i + 1] += lastFrame.Y * gain;
        }
    }

    internal void Skip(double frames)
    {
        gain = 0;
        var dropped = Math.Min(Math.Round(frames), queue.Count / AudioMixer.Channels) * AudioMixer.Channels;
        for (var i = 0; i < dropped; i++)
            queue.Dequeue();
    }
}
