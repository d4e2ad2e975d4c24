/*
 * Holds finished mono 16-bit samples with their sample rate and writes them out as an uncompressed
 * WAV file, header first and then the samples.
 */
namespace Workbench.Sounds;

/// <summary>A finished sound.</summary>
internal sealed class Recording(int sampleRate, short[] samples)
{
    /// <summary>
    /// The RIFF length leaves out the eight bytes up to and including itself: 4 for WAVE, 8 + 16
    /// for the format chunk and 8 for the data chunk's header make 36.
    /// </summary>
    private const int HeaderSizeAfterLength = 36;
    private const int FormatSize = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const short BitsPerSample = 16;

    public void SaveAsWave(string path)
    {
        var dataSize = samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        writer.Write(HeaderSizeAfterLength + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
            writer.Write(sample);
    }
}
