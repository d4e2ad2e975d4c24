using System.Runtime.InteropServices;

namespace Kelvo;

/// <summary>A text's raw two-byte code units. Nothing is validated, so any text comes back as it was.</summary>
public static class Encoding
{
    public static byte[] GetBytes(string text) => MemoryMarshal.AsBytes(text.AsSpan()).ToArray();

    public static string GetString(byte[] bytes) => new(MemoryMarshal.Cast<byte, char>(bytes));
}
