namespace Engine;

/// <summary>The outside program that decodes video. It is optional: without it every video fails to play.</summary>
public sealed record DecoderProgram(string Name = "ffmpeg")
{
    /// <summary>The one provided for this run, or else ffmpeg.</summary>
    public static DecoderProgram Current => App.Find<DecoderProgram>() ?? new DecoderProgram();

    /// <summary>A program's full path, or null. Only PATH is searched, never the working folder.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Where(Path.IsPathFullyQualified)
            .Select(folder => Path.Combine(folder, OperatingSystem.IsWindows() ? $"{name}.exe" : name))
            .FirstOrDefault(File.Exists);
}
