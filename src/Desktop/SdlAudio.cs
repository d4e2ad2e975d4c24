/*
 * Plays the mixer's sound through an SDL stream on the default playback device. Open gives SDL a
 * handle to the mixer, and SDL hands it back to Feed on its own thread when it wants samples. The
 * device opens paused, which isPaused matches from the start, so nothing is heard until
 * SetPaused(false).
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>Feeds the sound card from the mixer, on SDL's audio thread.</summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private const int SamplesPerBatch = 1024;

    private readonly SDL_AudioStream* stream;
    private readonly GCHandle<AudioMixer> mixer;
    private bool isPaused = true;

    private SdlAudio(SDL_AudioStream* stream, GCHandle<AudioMixer> mixer)
    {
        this.stream = stream;
        this.mixer = mixer;
    }

    /// <summary>Null, after one warning, where there is no sound card.</summary>
    public static SdlAudio? Open(AudioMixer mixer)
    {
        SilenceAlsa();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        // Native code cannot hold a managed reference, so it gets this handle, which also keeps
        // the mixer from being collected. The SdlAudio frees it later, or this method does when no
        // stream opens.
        var handle = new GCHandle<AudioMixer>(mixer);
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(handle))
            : null;
        if (stream != null)
            return new SdlAudio(stream, handle);
        handle.Dispose();
        Log.Warn($"No audio device, so the game runs silently: {SDL_GetError()}");
        return null;
    }

    public void SetPaused(bool paused)
    {
        // The frame loop calls this on every pass, so SDL is bothered only when the state changes.
        if (isPaused != paused)
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        isPaused = paused;
    }

    public void Dispose()
    {
        // The stream goes first, since Feed must not run once the handle it resolves is freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    // Left alone, it reports a missing sound card in eight lines of its own.
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int batchBytes = SamplesPerBatch * sizeof(float);
        var samples = stackalloc float[SamplesPerBatch];
        // Only whole batches are mixed, so a request is rounded up: 5000 bytes take two batches of
        // 4096, and the surplus waits in the stream.
        for (; bytesWanted > 0; bytesWanted -= batchBytes)
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, SamplesPerBatch));
            SDL_PutAudioStreamData(stream, (nint)samples, batchBytes);
        }
    }
}
