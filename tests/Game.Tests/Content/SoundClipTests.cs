/*
 * Mixes each sound clip through the real mixer and checks its loudness, its balance around zero
 * and its ends. Hear returns the samples of the clip plus a margin past its end; for a loop that
 * margin holds the start of the next round, otherwise whatever follows the clip.
 */
namespace DoodleDuo.Tests;

public sealed class SoundClipTests
{
    // Low enough that the limiter, which would hide a clipped file, never acts.
    private const float Volume = 0.5f;
    /// <summary>
    /// In samples of one channel.
    /// </summary>
    private const int Margin = 100;

    private static readonly string[] Effects = ["click", "fail", "win", "replay", "coin", "skin", "deco", "token", "spin", "tier"];
    private static readonly string[] Loops = ["draw", "music"];

    [Fact]
    public void EveryClipIsAudibleUnclippedAndCleanAtItsEnds() => Assert.All([.. Effects, .. Loops], name =>
    {
        var loop = Loops.Contains(name);
        var heard = Hear(AudioClip.Load(SourceTree.Content, $"sounds/{name}"), loop);
        Assert.InRange(heard.Max(Math.Abs), 0.1, 0.9);
        Assert.InRange(heard.Average(), -0.001, 0.001);

        // The largest jump between neighbouring samples in the range, which is how a click shows
        // up.
        float LargestStep(Range range) => heard[range].Zip(heard[range][1..], (a, b) => Math.Abs(a - b)).Max();
        if (loop)
        {
            // The seam lies Margin samples from the end. The eight samples around it are judged
            // apart, against the 96 before them and the 96 after, so a loud passage may have a
            // larger jump at the seam than a quiet one.
            var aroundSeam = Math.Max(LargestStep(^(2 * Margin)..^(Margin + 4)), LargestStep(^(Margin - 4)..));
            Assert.InRange(LargestStep(^(Margin + 4)..^(Margin - 4)), 0, 1.5 * aroundSeam);
        }
        else
        {
            // Covers the first sample, the last 100 of the clip and the 100 after it, so a clip
            // cut off before it fades out fails.
            Assert.All([heard[0], .. heard[^(2 * Margin)..]], sample => Assert.InRange(sample, -0.001, 0.001));
        }
    });

    /// <summary>One channel of the whole clip and a margin beyond its end, at the level of the file.</summary>
    private static float[] Hear(AudioClip clip, bool loop)
    {
        var mixer = new AudioMixer { ListenerVolume = Volume };
        using var voice = mixer.CreateVoice();
        voice.Clip = clip;
        voice.Loop = loop;
        voice.Play();

        var stereo = new float[((int)Math.Round(clip.Seconds * AudioMixer.SampleRate) + Margin) * AudioMixer.Channels];
        mixer.Mix(stereo);
        // Samples of the channels alternate, so this keeps the first channel, and dividing by the
        // volume restores the level of the file.
        return [.. stereo.Where((_, i) => i % AudioMixer.Channels == 0).Select(sample => sample / Volume)];
    }
}
