/*
 * Checks sound playback and the coin and token showers on a headless host. The rig supplies the
 * scene, and clips that start add their names to heard. A test acts, lets time go by with
 * Host.Pass or Host.Step, then compares the names, the balances and the state of the effect's
 * objects.
 */
namespace DoodleDuo.Tests;

public sealed class SoundAndCoinTests : IDisposable
{
    private readonly ProgressRig rig = new();
    private readonly List<string> heard = [];

    /// <summary>
    /// The rig's initializer runs before this body, so the host is already started when the handler
    /// is attached to App.Audio.
    /// </summary>
    public SoundAndCoinTests() => App.Audio.Started += clip => heard.Add(clip.Name);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheSwitchesActOnTheMixerAndAreRemembered()
    {
        Assert.Equal((0, -15), (App.Audio.GetDecibels("SFXVol"), App.Audio.GetDecibels("MusicVol")));
        SoundManager.Ins.TurnOnOffMusic(false);
        rig.RestartAfterFrame();
        Assert.Equal((0, -80), (App.Audio.GetDecibels("SFXVol"), App.Audio.GetDecibels("MusicVol")));
    }

    [Fact]
    public void AVoiceThatOnceLoopedPlaysItsNextEffectOnce()
    {
        var voice = SoundManager.Ins.PlayLoopClip(SoundId.Spin);
        // The spin holds its voice, so another must be offered until Stop frees it. The click then
        // lands on the freed voice, where a loop flag left over from the spin would keep it
        // playing past the one second.
        Assert.NotSame(voice, SoundManager.Ins.GetAudioSource());
        voice.Stop();
        SoundManager.Ins.PlayButtonClip();
        Assert.True(voice.IsPlaying);
        rig.Host.Pass(1);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void ParticlesSoundOncePerWave()
    {
        var source = App.Stage.Root.Child("Confetti");
        // Five particles leave in each wave, yet one sound per wave is expected.
        var emitter = source.Add(new ParticleEmitter(new ParticleStyle { Colors = [default], Burst = 5 }));
        source.Add(new PlaySoundForParticle { Sound = SoundManager.Ins.SoundClip[SoundId.Win] });
        for (var wave = 0; wave < 2; wave++)
        {
            emitter.Play();
            rig.Host.Pass(1.5);
        }

        Assert.Equal(["sounds/win", "sounds/win"], heard);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 5)]
    public void CoinsAreStoredAtOnceButAnnouncedWhenTheyLand(bool chinks, int sounds)
    {
        GameData.Ins.collect_sound = chinks;
        List<int> announced = [];
        DynamicDataManager.Ins.OnCoinNumChange += announced.Add;
        DynamicDataManager.Ins.GetCoin(5, playEffect: true, new Vector2(1, -2));
        // ToList fixes the pieces that fly now. A lazy query would run again after the landing,
        // find none active and let Assert.All pass on nothing.
        var flying = CoinEffect.Ins.Owner.Children.Where(piece => piece.IsActive).ToList();
        rig.Host.Pass(0.4);
        Assert.Equal((5, 20, 0), (App.Prefs.GetInt("NumCoin"), flying.Count, announced.Count));

        rig.Host.Pass(1);
        Assert.Equal([5], announced);
        Assert.All(flying, coin => Assert.Equal((false, CoinEffect.Ins.coinTarget.Position), (coin.IsActive, coin.Position)));
        Assert.Equal(sounds, heard.Count);
    }

    [Fact]
    public void TheCoinBarStaysUntilASecondAfterTheLastOfManyShowers()
    {
        var effect = CoinEffect.Ins;
        var landed = 0;
        // The showers start at 0, 0.2, 0.4 and 1.6 s.
        foreach (var pause in new[] { 0.2, 0.2, 1.2, 0 })
        {
            effect.PlayEffect(() => landed++, IsShowBar: true);
            rig.Host.Pass(pause);
        }

        // Single steps stop on the frame of the last landing, so the bar is checked 0.9 s and 1.1
        // s after it.
        while (landed < 4)
            rig.Host.Step();
        rig.Host.Pass(0.9);
        Assert.True(effect.coinBar.IsActive);
        rig.Host.Pass(0.2);
        Assert.False(effect.coinBar.IsActive);
    }

    [Fact]
    public void TokensCompleteBeforeTheyAreAnnouncedAndLeaveTheCounterAsItWas()
    {
        // Callbacks write into the same list as the clips, which puts sound, completion and
        // announcement in one comparable order.
        DynamicDataManager.Ins.OnTokenNumChange += _ => heard.Add("announced");
        DynamicDataManager.Ins.OnTokenGet(4, true, Vector2.One, () => heard.Add("complete"), IsShowIcon: true);
        Assert.True(CoinEffect.Ins.tokenBar.IsActive);
        rig.Host.Pass(2.5);

        Assert.Equal(["sounds/token", "complete", "announced"], heard);
        Assert.Equal((false, Vector2.One), (CoinEffect.Ins.tokenBar.IsActive, CoinEffect.Ins.tokenTarget.Scale));
    }
}
