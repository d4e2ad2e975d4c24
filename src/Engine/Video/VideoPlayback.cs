namespace Engine;

/// <summary>Plays an MP4 into a surface, with its sound. Hiding or destroying its object stops it and its decoders.</summary>
public sealed class VideoPlayback : Component
{
    /// <summary>Every loop starts the decoders anew, so a very short clip rests on its last frame for this long.</summary>
    private const double ShortestLoopSeconds = 1;

    private Func<VideoPass>? startPass;
    private VideoPass? pass;
    private AudioStream? speaker;
    private bool loops;

    /// <summary>A video that does not loop has reached its end.</summary>
    public event Action? Finished;

    /// <summary>There is no decoder on this machine, or it could not get a single frame out of the video.</summary>
    public event Action? Failed;

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Silences all other sound, from its first frame until it releases its own.</summary>
    public bool IsSolo { get; init; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts decoding, in place of any earlier video.</summary>
    public void Prepare(VideoSource source, VideoSurface surface)
    {
        Stop();
        startPass = () => new VideoPass(source, surface);
        if (IsRunning)
            pass = startPass();
    }

    /// <summary>Plays the prepared video from the moment its first frame is there.</summary>
    public void Play(bool loop)
    {
        loops = loop;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        EndPass();
        speaker?.Clear();
    }

    /// <summary>Gives up its place in the mixer until it plays again.</summary>
    public void ReleaseSound()
    {
        speaker?.Dispose();
        speaker = null;
    }

    protected internal override void OnDeactivate() => Stop();

    protected internal override void OnDestroyed() => ReleaseSound();

    protected internal override void OnFrame()
    {
        if (!IsPlaying || (pass ??= startPass?.Invoke()) is not { } current)
            return;
        if (current.HasFailed)
        {
            Log.Warn($"A video cannot be played: it is damaged, or {DecoderProgram.Current.Name} is not installed.");
            Stop();
            Failed?.Invoke();
        }
        else if (current.IsPrepared)
        {
            Advance(current);
        }
    }

    private void Advance(VideoPass current)
    {
        speaker ??= App.Audio.CreateStream(IsSolo);
        speaker.Volume = Volume;
        current.Play(App.Clock.Delta, speaker);
        if (!current.HasEnded || (loops && current.Position < ShortestLoopSeconds))
            return;
        EndPass();
        IsPlaying = loops;
        if (!loops)
            Finished?.Invoke();
    }

    private void EndPass()
    {
        pass?.Dispose();
        pass = null;
    }
}
