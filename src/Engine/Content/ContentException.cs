namespace Engine;

/// <summary>A content file is missing or malformed. The message always names the file.</summary>
public sealed class ContentException(string file, string problem, Exception? cause = null)
    : Exception($"Content file '{file}': {problem}", cause);
