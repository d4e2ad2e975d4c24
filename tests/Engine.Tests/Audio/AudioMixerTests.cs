/*
 * Checks the mixer by its output: tests play computed waves of known level through voices or a
 * stream, pull samples with Hear or Mix, and compare them with expected values. Skip moves time on
 * where the samples do not matter. xUnit builds the class anew for each test, so the mixer is
 * fresh while the Steady clip is shared.
 */
namespace Engine.Tests;

public sealed class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    private static readonly AudioClip Steady = OneSecond(_ => 0.5);

    private readonly AudioMixer mixer = new();

    /// <summary>
    /// In the second row -20 dB is a factor of 0.1, so 0.5 * 0.1 * 0.5 * 0.4 = 0.01. In the third,
    /// plain conversion of -80 dB would leave 0.00005, above the tolerance, so that level has to
    /// mean silence.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0.5)]
    [InlineData(-20, 0.5, 0.4, 0.01)]
    [InlineData(-80, 1, 1, 0)]
    public void VoiceGroupAndListenerVolumesMultiply(float decibels, float volume, float listener, float expected)
    {
        var voice = Play(Steady, mixer.AddGroup("Effects", "EffectsVolume"));
        mixer.SetDecibels("EffectsVolume", decibels);
        voice.Volume = volume;
        mixer.ListenerVolume = listener;

        Assert.All(Hear(0.01), sample => Assert.Equal(expected, sample, tolerance: 1e-6));
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void TwentySoundsAtOnceAreTurnedDownNotClipped()
    {
        var tone = OneSecond(time => 0.9 * Math.Sin(Math.Tau * 440 * time));
        for (var i = 0; i < 20; i++)
            Play(tone);

        var heard = Hear(1);
        Assert.InRange(heard.Max(Math.Abs), 0.8, 0.99);

        // A sine's mean square is half its peak's square; flattened tops would push it towards 1.
        Assert.InRange(heard.Average(sample => sample * sample), 0.4, 0.5);

        // The one-second tones are over, and this further second lets the gain recover before a
        // single sound is measured.
        Hear(1);
        Play(Steady);
        Assert.Equal(0.5f, Hear(0.01)[^1]);
    }

    [Fact]
    public void PausingResumingAndStoppingNeverClick()
    {
        var voice = Play(Steady);
        List<float> heard = [.. Hear(0.05)];
        (Action Act, float Level)[] steps =
            [(voice.Pause, 0), (voice.Play, 0.5f), (() => voice.Volume = 0.5f, 0.25f), (voice.Stop, 0)];
        foreach (var (act, level) in steps)
        {
            act();
            heard.AddRange(Hear(0.05));
            Assert.Equal(level, heard[^1]);
        }
        // To keep each step within 0.005, a fall from 0.5 to 0 must spread over at least 100
        // samples.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.005);
    }

    [Fact]
    public void PauseKeepsThePlaceAndPlayOtherwiseRewinds()
    {
        var voice = Play(Steady);
        mixer.Skip(0.6f);
        // Play on a sounding voice rewinds, so the pause comes at 0.6. Resuming reaches 0.9,
        // inside the one-second clip, then 1.1, past its end.
        voice.Play();
        mixer.Skip(0.6f);
        voice.Pause();
        mixer.Skip(5);
        voice.Play();
        mixer.Skip(0.3f);
        Assert.True(voice.IsPlaying);
        mixer.Skip(0.2f);
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void ALoopAtAnotherSampleRateKeepsItsPitchAcrossTheSeam()
    {
        static double Tone(double time) => 0.5 * Math.Cos(Math.Tau * 1000 * time);
        // The clip holds 1000 whole cycles, so its end meets its start, and 2.5 seconds cross two
        // seams.
        Play(OneSecond(Tone, Rate / 2)).Loop = true;

        Assert.InRange(Hear(2.5).Select((sample, i) => Math.Abs(sample - Tone((double)i / Rate))).Max(), 0, 0.001);
    }

    [Fact]
    public void AStreamKeepsItsChannelsApartAndFadesWhenCleared()
    {
        using var stream = mixer.CreateStream();
        stream.Volume = 0.5f;
        stream.Push([float.NaN, float.PositiveInfinity]);
        for (var i = 0; i < Rate; i++)
            stream.Push([0.5f, -0.25f]);
        // Rate floats are Rate / 2 stereo pairs, or half a second; the skip below leaves a quarter
        // second queued.
        mixer.Mix(new float[Rate]);
        mixer.Skip(0.25f);
        Assert.Equal(0.25, stream.QueuedSeconds, precision: 3);

        var stereo = new float[2000];
        mixer.Mix(stereo);
        Assert.Equal([0.25f, -0.125f], stereo[^2..]);

        stream.Clear();
        var heard = Hear(0.05);
        Assert.Equal(0.25, heard[0], tolerance: 0.005);
        Assert.Equal(0, heard[^1]);
    }

    /// <summary>
    /// A level of 0.5 becomes 16384. Waves must stay below 1, which would give 32768, one more than
    /// a short holds.
    /// </summary>
    private static AudioClip OneSecond(Func<double, double> wave, int rate = Rate) =>
        new("test", rate, [.. Enumerable.Range(0, rate).Select(i => (short)(wave((double)i / rate) * -short.MinValue))]);

    private Voice Play(AudioClip clip, AudioGroup? group = null)
    {
        var voice = mixer.CreateVoice(group);
        voice.Clip = clip;
        voice.Play();
        return voice;
    }

    /// <summary>The left channel of what comes next.</summary>
    private float[] Hear(double seconds)
    {
        var stereo = new float[(int)(seconds * Rate) * 2];
        mixer.Mix(stereo);
        return [.. stereo.Where((_, i) => i % 2 == 0)];
    }
}
