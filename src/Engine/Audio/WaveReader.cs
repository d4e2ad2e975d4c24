/*
 * Turns a WAV file into a clip for AudioClip.Load. Read checks the outer header, has FindChunk
 * locate the format and the samples in whichever order they come, and checks the format before
 * copying the samples out. A file it rejects ends in a ContentException that names it.
 */
using System.Runtime.InteropServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Engine;

/// <summary>Reads the one kind of WAV file the engine plays: 16-bit mono PCM.</summary>
internal static class WaveReader
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    private const int Pcm = 1;

    public static AudioClip Read(string name, ContentFolder content)
    {
        var file = name + ".wav";
        ReadOnlySpan<byte> bytes = content.ReadBytes(file);
        if (bytes.Length < FileHeaderSize || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
            throw new ContentException(file, "it is not a WAV file");

        var format = FindChunk(bytes, "fmt "u8);
        var data = FindChunk(bytes, "data"u8);
        // Sixteen format bytes cover the fields read below, the last at offset 14. One whole
        // sample keeps the clip's length above zero, which looping divides by.
        if (format.Length < FormatSize || data.Length < sizeof(short))
            throw new ContentException(file, "it is cut short or holds no sound");

        var encoding = ReadUInt16LittleEndian(format);
        var channels = ReadUInt16LittleEndian(format[2..]);
        var sampleRate = ReadInt32LittleEndian(format[4..]);
        var bits = ReadUInt16LittleEndian(format[14..]);
        if (encoding != Pcm || channels != 1 || bits != 16 || sampleRate <= 0)
            throw new ContentException(file, "it must be 16-bit mono PCM");
        return new AudioClip(name, sampleRate, MemoryMarshal.Cast<byte, short>(data).ToArray());
    }

    /// <summary>A chunk's body; empty if it is missing or runs past the end of the file.</summary>
    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> bytes, ReadOnlySpan<byte> id)
    {
        // A chunk at 12 with size 5 has its body at 20, and the next chunk starts at 26, after one
        // pad byte.
        for (var start = FileHeaderSize; start + ChunkHeaderSize <= bytes.Length;)
        {
            var size = ReadInt32LittleEndian(bytes[(start + id.Length)..]);
            var body = start + ChunkHeaderSize;
            // Subtracting here avoids the overflow that adding a huge size to body could cause.
            if (size < 0 || size > bytes.Length - body)
                break;
            if (bytes[start..].StartsWith(id))
                return bytes.Slice(body, size);

            // Chunks are padded to an even length.
            start = body + size + size % 2;
        }
        return [];
    }
}
