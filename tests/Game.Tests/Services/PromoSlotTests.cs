/*
 * Follows a promotion from the remote list through download and decoding to the colour in the
 * middle of the canvas, and to the link a tap opens. A loopback server hands out small images and
 * clips made on the spot. StartWith writes the configuration, starts a run and builds the slot,
 * after which the tests wait on the network and read the screen through ColorShown or Watch. Tests
 * that need real decoding run only where the named programs are found.
 */
using System.Diagnostics;
using System.Text.Json;
using Kelvo.Promo;
using SkiaSharp;

namespace DoodleDuo.Tests;

/// <summary>From the remote list to the pixels of the slot, which is in the middle of the canvas.</summary>
public sealed class PromoSlotTests : ServicesFixture
{
    /// <summary>
    /// Set by StartWith, which a test must call before it touches the slot.
    /// </summary>
    private SceneObject slot = null!;

    /// <summary>
    /// Looked up afresh on each use, and only valid while the Promo object is shown.
    /// </summary>
    private KelvoPromoPlayer Player => Host.Shown("Promo")!.Get<KelvoPromoPlayer>();

    /// <summary>
    /// The prefix of the target decides what a tap does. With "game:" the rest is escaped and put
    /// after the store page address, so "a b&amp;c" becomes "a%20b%26c", and the impression and
    /// click are logged. With "link:" a web address opens without promo events, while a file
    /// address or a target without prefix opens nothing.
    /// </summary>
    [Theory]
    [InlineData("game:a b&c", "https://store.example/?id=a%20b%26c", "cross_promo_impression cross_promo_click")]
    [InlineData("link:https://games.example/", "https://games.example/", "")]
    [InlineData("link:file:///etc/passwd", null, "")]
    [InlineData("https://games.example/", null, "")]
    public void AnImageAppearsOnceItIsCachedAndATapGoesOnlyToTheWeb(string target, string? opened, string events)
    {
        using var server = new LoopbackServer();
        StartWith("", server.Serve("/still.jpg", BlueImage(SKEncodedImageFormat.Jpeg)), target);
        // Before the image has arrived there must be nothing to tap.
        Assert.Null(App.Input.ObjectAt(Vector2.Zero));
        Host.WaitForNetwork(() => ColorShown() == "blue");
        Host.PressOn("Promo");

        Assert.Equal(opened, Host.OpenedLinks.SingleOrDefault()?.AbsoluteUri);
        Assert.Equal(events, string.Join(' ', Host.Events().Select(sent => sent.Name).Where(name => name.Contains("promo"))));
    }

    /// <summary>
    /// The clip is never a real video, so the decoder either rejects it or cannot be started. The
    /// image is then valid, not an image at all, or 5000 pixels wide, and the last two must leave
    /// the slot empty.
    /// </summary>
    [Theory]
    [InlineData("ffmpeg", "blue")]
    [InlineData("no-such-decoder", "blue")]
    [InlineData("ffmpeg", "no image")]
    [InlineData("ffmpeg", "too wide")]
    public void AVideoThatCannotPlayLeavesTheImageOrAnEmptySlot(string decoder, string still)
    {
        using var server = new LoopbackServer();
        var hasImage = still == "blue";
        var image = server.Serve("/still.png", still switch
        {
            "blue" => BlueImage(SKEncodedImageFormat.Png),
            "too wide" => BlueImage(SKEncodedImageFormat.Png, width: 5000),
            _ => [1, 2, 3],
        });
        StartWith(server.Serve("/clip.mp4", "not a video"), image);
        // Has to come before the first step, when the services begin their work.
        App.Provide(new DecoderProgram(decoder));
        Host.Step();
        // The canvas with nothing loaded yet, kept to compare byte for byte with the canvas after
        // both downloads have failed.
        var empty = Host.Draw().Snapshot().Encode().ToArray();
        Host.WaitForNetwork(() => Host.Logged.Any(line => line.Message.Contains("cannot be played")));

        Assert.Equal(hasImage, App.Input.ButtonAt(Vector2.Zero) != null);
        if (hasImage)
            Assert.Equal("blue", ColorShown());
        else
            Assert.Equal(empty, Host.Draw().Snapshot().Encode().ToArray());
    }

    [FactNeeding("ffmpeg")]
    public void AVideoPlaysWithSoundGivesWayToTheImageAndCanLoop()
    {
        using var server = new LoopbackServer();
        StartWith(server.Serve("/clip.mp4", RedThenGreenClip()), server.Serve("/still.png", BlueImage(SKEncodedImageFormat.Png)));
        Host.WaitForNetwork(() => Player.IsShowing);
        // Sound is off at first, hence a peak of 0, and the blue after the clip is the still
        // image.
        Assert.Equal((0f, "red green blue"), Watch(colorCount: 3));

        // With PromoSlot switched off, the test alone drives the player from here on.
        Player.Owner.Parent!.Get<PromoSlot>().Enabled = false;
        Player.sound = Player.loop = true;
        Player.Play();
        Host.WaitForNetwork(() => Player.IsShowing);
        // A fourth colour can only come from a second round, which shows that the clip loops
        // instead of giving way to blue.
        var (peak, colors) = Watch(colorCount: 4);
        Assert.Equal("red green red green", colors);
        // The sine source of ffmpeg has an amplitude of 1/8, so the peak should lie near 0.125.
        Assert.InRange(peak, 0.05, 0.2);
    }

    [FactNeeding("ffmpeg", "pgrep")]
    public void NoDecoderOutlivesItsSlotOrTheRun()
    {
        using var server = new LoopbackServer();
        StartWith(server.Serve("/clip.mp4", RedThenGreenClip()), "");
        // The decoder must stop both when the slot is hidden and when a new run replaces the one
        // that owns it.
        foreach (var end in new Action[] { () => slot.Hide(), () => Host.Start() })
        {
            slot.Show();
            Host.WaitForNetwork(() => Player.IsShowing);
            Assert.True(IsDecoding());
            end();
            Host.WaitForNetwork(() => !IsDecoding());
        }

        // Matches whole command lines, so a decoder is recognised by the data folder in its
        // arguments. pgrep exits with 0 only when it finds a match.
        bool IsDecoding() => Succeeds("pgrep", "-f", Host.DataFolder);
    }

    [FactNeeding("ffmpeg")]
    public void TheFullScreenPlayerStreamsInPlaceOfTheMusicUntilItIsTapped()
    {
        using var server = new LoopbackServer();
        StartWith(server.Serve("/clip.mp4", RedThenGreenClip()), "");
        // With the slot hidden, red in the middle can only come from the full-screen player.
        slot.Hide();
        Host.WaitForNetwork(() => KelvoPromoManager.I.IsDataReady("home"));
        var music = App.Audio.CreateStream();
        var callbacks = 0;
        KelvoPromoManager.I.PlayVideoFullscreen("home", () => callbacks++, 0);
        Host.WaitForNetwork(() => ColorShown() == "red");
        // While the movie plays, the callback has not run, input is captured and the music is
        // silent; the tap below reverses all three.
        Assert.Equal((0, true, false), (callbacks, App.Input.IsCaptured, IsMusicHeard()));

        Host.PressOn("Movie");
        Assert.Equal((1, null, true), (callbacks, App.Input.ObjectAt(Vector2.Zero), IsMusicHeard()));

        // The music is a steady level, far above the clip's own tone.
        bool IsMusicHeard()
        {
            // Pushes a level of 0.6 and looks at what the mixer gives back. The clip's tone stays
            // under 0.2, so it cannot pass the threshold of 0.3 by itself.
            var samples = new float[AudioMixer.SampleRate];
            Array.Fill(samples, 0.6f);
            music.Push(samples);
            App.Audio.Mix(samples);
            return samples[^1] > 0.3f;
        }
    }

    private static byte[] BlueImage(SKEncodedImageFormat format, int width = 16)
    {
        using var bitmap = new SKBitmap(width, 16);
        bitmap.Erase(SKColors.Blue);
        return bitmap.Encode(format, 90).ToArray();
    }

    private static bool Succeeds(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Half a second of each, with a tone.</summary>
    private byte[] RedThenGreenClip()
    {
        // The colour has to be lime, which is full green; ffmpeg's plain green is about half as
        // bright and would be read as "other".
        const string graph = "color=red:64x48:d=0.5[a];color=lime:64x48:d=0.5[b];[a][b]concat[out0];sine=d=1[out1]";
        var path = Path.Combine(Host.DataFolder, "made.mp4");
        // The faststart flag moves the index to the front of the file, so that playing can begin
        // before all of it has arrived.
        Assert.True(Succeeds("ffmpeg", "-nostdin", "-v", "error", "-f", "lavfi", "-i", graph, "-movflags", "+faststart", path));
        return File.ReadAllBytes(path);
    }

    private void StartWith(string videoUrl, string imageUrl, string promoUrl = "game:other")
    {
        // Neither size is of any use, so the slot's own has to serve.
        var list = new[] { new { location = "home", width = 1_000_000, height = "tall", videoUrl, imageUrl, promoUrl } };
        // The list is serialized twice, because the remote value is a string that holds JSON.
        var remote = JsonSerializer.Serialize(new { across_promo = JsonSerializer.Serialize(list) });
        File.WriteAllText(Path.Combine(Host.DataFolder, "remote-config.json"), remote);
        // Both files must be in place before Start, which loads the settings from the data folder.
        File.WriteAllText(Path.Combine(Host.DataFolder, "settings.json"), """{"StorePageUrl": "https://store.example/?id="}""");
        Start();
        slot = App.Stage.Root.Child("Slot").Sized(120, 120);
        PromoSlotBuilder.Build(slot);
    }

    private string ColorShown()
    {
        // Reads the one pixel at the centre. The wide thresholds allow for the colour shifts of
        // JPEG and video compression.
        using var pixels = Host.Draw().PeekPixels();
        return pixels.GetPixelColor(Stage.Width / 2, Stage.Height / 2) switch
        {
            { Red: > 200, Green: < 50, Blue: < 50 } => "red",
            { Red: < 50, Green: > 200, Blue: < 50 } => "green",
            { Red: < 50, Green: < 50, Blue: > 200 } => "blue",
            _ => "other",
        };
    }

    /// <summary>Plays on until the picture has had that many colours in turn, and listens meanwhile.</summary>
    private (float Peak, string Colors) Watch(int colorCount)
    {
        var colors = new List<string> { ColorShown() };
        // A sixtieth of a second for all channels, mixed once per step so that sound is drawn
        // along with the picture.
        var samples = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        var peak = 0f;
        Host.WaitForNetwork(() =>
        {
            Host.Step();
            App.Audio.Mix(samples);
            peak = Math.Max(peak, samples.Max());
            // Only a change is recorded, and at most one per step, so the count cannot jump past
            // the number waited for.
            if (ColorShown() != colors[^1])
                colors.Add(ColorShown());
            return colors.Count == colorCount;
        });
        return (peak, string.Join(' ', colors));
    }
}
