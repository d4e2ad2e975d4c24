/*
 * Sets up the game's audio: an effects group, a music group, the sound manager that holds the
 * looping draw voice, and the looping music, which starts at once but muted.
 */
namespace DoodleDuo;

internal static class SoundBuilder
{
    private const float DrawVolume = 0.8f;

    public static void Build(SceneObject holder)
    {
        var effects = App.Audio.AddGroup(SoundManager.EffectsGroup, SoundManager.EffectsVolume);
        var music = App.Audio.AddGroup(SoundManager.MusicGroup, SoundManager.MusicVolume);
        holder.Add(new SoundManager { DrawSource = Loop("sounds/draw", effects, DrawVolume) });

        // Silent until the sound manager has read the player's switch.
        App.Audio.SetDecibels(SoundManager.MusicVolume, AudioMixer.SilenceDecibels);
        Loop("sounds/music", music, 1).Play();
    }

    /// <summary>
    /// Returns the voice without starting it, so the caller decides whether and when it plays.
    /// </summary>
    private static Voice Loop(string clip, AudioGroup group, float volume)
    {
        var voice = App.Audio.CreateVoice(group);
        (voice.Clip, voice.Loop, voice.Volume) = (AudioClip.Load(App.Content, clip), true, volume);
        return voice;
    }
}
