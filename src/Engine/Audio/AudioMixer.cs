using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Sums voices and streams into stereo. The main thread steers it, and the device's thread drains it.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;
    public const float SilenceDecibels = -80;

    private readonly List<AudioGroup> groups = [];
    private readonly List<Voice> voices = [];
    private readonly List<AudioStream> streams = [];
    private readonly List<Playhead> fading = [];
    private readonly Limiter limiter = new();
    private bool hasSolo;

    /// <summary>Raised, on the caller's thread, whenever a voice starts or resumes a clip.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>The volume of everything, from 0 to 1.</summary>
    public float ListenerVolume { get; set; } = 1;

    /// <summary>Guards all that the device's thread changes, here and in the voices and streams.</summary>
    internal Lock Gate { get; } = new();

    public AudioGroup AddGroup(string name, string volumeParameter)
    {
        if (groups.Exists(group => group.Name == name || group.VolumeParameter == volumeParameter))
            throw new ArgumentException($"The mixer already has a group '{name}' or a parameter '{volumeParameter}'.");
        groups.Add(new AudioGroup(name, volumeParameter));
        return groups[^1];
    }

    public AudioGroup Group(string name) =>
        groups.Find(group => group.Name == name) ?? throw new ArgumentException($"The mixer has no group '{name}'.");

    /// <summary>Sets a group's volume: 0 leaves it as it is, and <see cref="SilenceDecibels"/> or less is silence.</summary>
    public void SetDecibels(string parameter, float db) => GroupWith(parameter).Decibels = db;

    public float GetDecibels(string parameter) => GroupWith(parameter).Decibels;

    public Voice CreateVoice(AudioGroup? group = null) => Add(voices, new Voice(this, group));

    /// <param name="isSolo">Silences all other sound until the stream is disposed.</param>
    public AudioStream CreateStream(bool isSolo = false) => Add(streams, new AudioStream(this, isSolo));

    /// <summary>Overwrites the buffer with the next stretch of sound, left and right in turn.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (Gate)
        {
            hasSolo = streams.Exists(stream => stream.IsSolo);
            foreach (var voice in voices)
                voice.AddTo(interleavedStereo);
            foreach (var stream in streams)
                stream.AddTo(interleavedStereo);
            foreach (ref var playhead in CollectionsMarshal.AsSpan(fading))
                playhead.AddTo(interleavedStereo, targetGain: 0);
            fading.RemoveAll(playhead => playhead.Gain == 0 || playhead.AtEnd);
            streams.RemoveAll(stream => stream.IsSpent);
            limiter.Apply(interleavedStereo);
        }
    }

    /// <summary>Lets time pass without a device, so that sounds still end and their voices come free.</summary>
    public void Skip(float seconds)
    {
        var frames = (double)seconds * SampleRate;
        lock (Gate)
        {
            foreach (var voice in voices)
                voice.Skip(frames);
            foreach (var stream in streams)
                stream.Skip(frames);
            fading.Clear();
            streams.RemoveAll(stream => stream.IsSpent);
        }
    }

    internal float GainFor(float volume, bool isSolo = false) =>
        hasSolo && !isSolo ? 0 : Math.Clamp(volume, 0, 1) * Math.Clamp(ListenerVolume, 0, 1);

    internal void ReportStart(AudioClip clip) => Started?.Invoke(clip);

    internal void FadeOut(Playhead playhead) => fading.Add(playhead);

    internal void Remove(Voice voice) => voices.Remove(voice);

    private T Add<T>(List<T> list, T item)
    {
        lock (Gate)
            list.Add(item);
        return item;
    }

    private AudioGroup GroupWith(string parameter) =>
        groups.Find(group => group.VolumeParameter == parameter)
        ?? throw new ArgumentException($"The mixer has no parameter '{parameter}'.");
}
