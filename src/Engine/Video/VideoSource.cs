namespace Engine;

/// <summary>Where an MP4 comes from, put so that the decoder can take it for neither an option nor another protocol.</summary>
public sealed class VideoSource
{
    private const string NetworkTimeoutMicroseconds = "10000000";

    // The format is fixed too: left to guess, the decoder would follow a playlist that calls itself an MP4.
    private VideoSource(string input, string protocols, params string[] options) =>
        Arguments = [.. options, "-protocol_whitelist", protocols, "-f", "mp4", "-i", input];

    internal string[] Arguments { get; }

    public static VideoSource FromFile(string path) => new($"file:{Path.GetFullPath(path)}", "file");

    /// <summary>Null for anything but an http or https address.</summary>
    public static VideoSource? FromWeb(string? address) => App.WebAddress(address) is { } link
        ? new VideoSource(link.AbsoluteUri, "http,https,tcp,tls", "-rw_timeout", NetworkTimeoutMicroseconds)
        : null;
}
