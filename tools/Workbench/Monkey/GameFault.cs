namespace Workbench;

/// <summary>The game has broken a rule that holds however it is played.</summary>
internal sealed class GameFault(string message) : Exception(message);
