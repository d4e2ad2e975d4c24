namespace DoodleDuo;

/// <summary>Plays the effects and the drawing sound, and holds the player's two sound switches.</summary>
public sealed class SoundManager : Component
{
    // The scene sets the mixer up with these groups and volume parameters.
    public const string EffectsGroup = "SFX";
    public const string EffectsVolume = "SFXVol";
    public const string MusicGroup = "Music";
    public const string MusicVolume = "MusicVol";

    private const string SoundKey = "IsSoundOn";
    private const string MusicKey = "IsMusicOn";
    private const float EffectsDecibels = 0;
    private const float MusicDecibels = -15;
    private const float FullDrawVolume = 10;

    /// <summary>The drawing sound's own voice, with its looping clip.</summary>
    public required Voice DrawSource;

    public AudioClip[] SoundClip = [.. SoundId.Files.Select(file => AudioClip.Load(App.Content, $"sounds/{file}"))];

    private readonly AudioMixer mainMix = App.Audio;
    private readonly List<Voice> AudioPool = [];
    private float originDrawVolume = 1;

    public static SoundManager Ins => App.Require<SoundManager>();

    public bool IsMusicOn { get; private set; }

    public bool IsSoundOn { get; private set; }

    public void TurnOnOffSound(bool IsOn)
    {
        IsSoundOn = IsOn;
        ApplySwitch(IsOn, SoundKey, EffectsVolume, EffectsDecibels);
    }

    public void TurnOnOffMusic(bool IsOn)
    {
        IsMusicOn = IsOn;
        ApplySwitch(IsOn, MusicKey, MusicVolume, MusicDecibels);
    }

    public void PlayButtonClip() => Play(SoundClip[SoundId.Click]);

    /// <param name="clipId">A <see cref="SoundId"/>.</param>
    public void PlayAudioClip(int clipId, float vol = 1) => Play(SoundClip[clipId], vol);

    /// <summary>Plays until the returned voice is stopped.</summary>
    public Voice PlayLoopClip(int clipId) => Play(SoundClip[clipId], loop: true);

    /// <summary>Plays a clip on a pooled voice; without a volume, at the one that voice had last.</summary>
    public Voice Play(AudioClip clip, float? volume = null, bool loop = false)
    {
        var voice = GetAudioSource();
        voice.Clip = clip;
        voice.Volume = volume ?? voice.Volume;
        voice.Loop = loop;
        voice.Play();
        return voice;
    }

    public void PlayDrawClip()
    {
        if (DrawSource.IsPlaying)
            return;
        DrawSource.Volume = originDrawVolume * GameData.Ins.draw_volume / FullDrawVolume;
        DrawSource.Play();
    }

    public void StopDrawClip() => DrawSource.Pause();

    /// <summary>A pooled voice that is not playing. The pool grows when all are.</summary>
    public Voice GetAudioSource()
    {
        if (AudioPool.Find(voice => !voice.IsPlaying) is { } free)
            return free;
        AudioPool.Add(mainMix.CreateVoice(mainMix.Group(EffectsGroup)));
        return AudioPool[^1];
    }

    // The switches apply on waking, so that music the player turned off is not heard while the scene starts.
    protected override void OnWake()
    {
        App.Provide(this);
        TurnOnOffSound(App.Prefs.GetInt(SoundKey, 1) == 1);
        TurnOnOffMusic(App.Prefs.GetInt(MusicKey, 1) == 1);
        originDrawVolume = DrawSource.Volume;
    }

    private void ApplySwitch(bool isOn, string key, string parameter, float decibelsWhenOn)
    {
        mainMix.SetDecibels(parameter, isOn ? decibelsWhenOn : AudioMixer.SilenceDecibels);
        App.Prefs.SetInt(key, isOn ? 1 : 0);
    }
}
