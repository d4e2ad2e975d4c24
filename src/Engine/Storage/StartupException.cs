namespace Engine;

/// <summary>The game cannot start. The message is one line, fit to show to the player.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message.ReplaceLineEndings(" "), cause);
