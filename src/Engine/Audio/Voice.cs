namespace Engine;

/// <summary>Plays one clip at a time through the mixer that made it.</summary>
public sealed class Voice : IDisposable
{
    private readonly AudioMixer mixer;
    private readonly AudioGroup? group;
    private volatile State state;
    private Playhead playhead;

    internal Voice(AudioMixer mixer, AudioGroup? group)
    {
        this.mixer = mixer;
        this.group = group;
    }

    private enum State { Stopped, Playing, Paused, Disposed }

    /// <summary>What <see cref="Play"/> plays. Changing it stops the voice.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>False while paused, and once a clip that does not loop has run out.</summary>
    public bool IsPlaying => state == State.Playing;

    private float TargetGain => mixer.GainFor(Volume) * (group?.Gain ?? 1);

    /// <summary>Resumes after <see cref="Pause"/>, and otherwise plays from the start. Does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is not { } clip)
            return;
        lock (mixer.Gate)
        {
            if (state == State.Disposed)
                return;
            if (state != State.Paused)
            {
                FadeOut();
                playhead = new Playhead(clip);
            }
            state = State.Playing;
        }
        mixer.ReportStart(clip);
    }

    public void Pause()
    {
        lock (mixer.Gate)
        {
            if (IsPlaying)
                Halt(State.Paused);
        }
    }

    public void Stop()
    {
        lock (mixer.Gate)
        {
            if (state != State.Disposed)
                Halt(State.Stopped);
        }
    }

    public void Dispose()
    {
        lock (mixer.Gate)
        {
            Halt(State.Disposed);
            mixer.Remove(this);
        }
    }

    internal void AddTo(Span<float> stereo)
    {
        if (!IsPlaying)
            return;

        // A clip's own beginning is clean, and a ramp would only blunt its attack.
        if (playhead.AtStart)
            playhead.Gain = TargetGain;
        playhead.Loop = Loop;
        playhead.AddTo(stereo, TargetGain);
        StopAtEnd();
    }

    internal void Skip(double frames)
    {
        if (!IsPlaying)
            return;
        playhead.Loop = Loop;
        playhead.Advance(frames);
        StopAtEnd();
    }

    private void StopAtEnd()
    {
        if (playhead.AtEnd)
            state = State.Stopped;
    }

    private void Halt(State next)
    {
        FadeOut();
        state = next;
    }

    // The mixer lets a copy die away, so the voice is free for its next sound at once.
    private void FadeOut()
    {
        if (IsPlaying && playhead.Gain > 0)
            mixer.FadeOut(playhead);
        playhead.Gain = 0;
    }
}
