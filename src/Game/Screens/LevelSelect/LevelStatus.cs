namespace DoodleDuo;

/// <summary>Where a level stands against the top level.</summary>
public enum LevelStatus
{
    Locked,
    Current,
    Done,
}
