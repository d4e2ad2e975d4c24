using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One run through a video. Pictures and sound come in chunks of the same length, which keeps them in step.</summary>
internal sealed class VideoPass(VideoSource source, VideoSurface surface) : IDisposable
{
    private const int FramesPerSecond = 30;
    private const int SoundChunkBytes = AudioMixer.SampleRate / FramesPerSecond * AudioMixer.Channels * sizeof(float);

    /// <summary>How many frames the sound is queued ahead, so that a slow frame does not make it stutter.</summary>
    private const int SoundLead = 4;

    private readonly DecoderPipe pictures = new(source, PictureOutput(surface), surface.ByteCount);

    private readonly DecoderPipe sound =
        new(source, ["-vn", "-ac", $"{AudioMixer.Channels}", "-ar", $"{AudioMixer.SampleRate}", "-f", "f32le"], SoundChunkBytes);

    public bool IsPrepared => pictures.ChunksUsed > 0 || (pictures.Next != null && (sound.Next != null || sound.HasEnded));

    public bool HasEnded => pictures.HasEnded;

    public bool HasFailed => pictures is { HasEnded: true, ChunksUsed: 0 };

    /// <summary>Seconds played.</summary>
    public double Position { get; private set; }

    public void Play(float seconds, AudioStream speaker)
    {
        // Waiting for a slow decoder is better than racing to catch up with it afterwards.
        if (pictures.Next != null || pictures.HasEnded)
            Position += seconds;
        var frame = (int)(Position * FramesPerSecond);
        for (; pictures.ChunksUsed <= frame && pictures.Next is { } picture; pictures.Advance())
            surface.Show(picture);
        for (; sound.ChunksUsed <= frame + SoundLead && sound.Next is { } samples; sound.Advance())
        {
            if (sound.ChunksUsed >= frame)
                speaker.Push(MemoryMarshal.Cast<byte, float>(samples));
        }
    }

    public void Dispose()
    {
        pictures.Dispose();
        sound.Dispose();
    }

    /// <summary>Raw frames of exactly the surface's size, with black bars where the shapes differ.</summary>
    private static string[] PictureOutput(VideoSurface surface)
    {
        var size = $"{surface.Width}:{surface.Height}";
        var filters = $"fps={FramesPerSecond},scale={size}:force_original_aspect_ratio=decrease,format=bgra,pad={size}:-1:-1";
        return ["-an", "-vf", filters, "-pix_fmt", "bgra", "-f", "rawvideo"];
    }
}
