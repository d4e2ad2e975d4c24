namespace Engine.Tests;

public sealed class AudioClipTests : IDisposable
{
    // Two samples at 8 Hz, behind a chunk of odd length that the reader has to step over.
    private const string Wave = "52494646 32000000 57415645 666d7420 10000000 0100 0100 08000000 10000000 0200 1000"
        + " 4c495354 01000000 ff00 64617461 04000000 0100 feff";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ReadsAWaveFile()
    {
        var clip = Load(Wave);
        Assert.Equal([1, -2], clip.Samples.ToArray());
        Assert.Equal(0.25f, clip.Seconds);
    }

    [Theory]
    [InlineData("52494646", "4f676753")] // another kind of file
    [InlineData("0100 0100", "0100 0200")] // stereo
    [InlineData("0200 1000", "0100 0800")] // 8 bits
    [InlineData("08000000", "00000000")] // no sample rate
    [InlineData("01000000", "f8ffffff")] // a negative chunk size
    [InlineData("feff", "")] // cut short
    public void AMalformedFileIsNamed(string good, string bad) =>
        Assert.Contains("beep.wav", Assert.Throws<ContentException>(() => Load(Wave.Replace(good, bad))).Message);

    private AudioClip Load(string hex)
    {
        File.WriteAllBytes(folder.PathOf("beep.wav"), Convert.FromHexString(hex.Replace(" ", "")));
        return AudioClip.Load(new ContentFolder(folder.Root), "beep");
    }
}
