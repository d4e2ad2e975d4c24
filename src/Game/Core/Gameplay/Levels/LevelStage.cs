namespace DoodleDuo;

/// <summary>When a layer of a level's picture shows.</summary>
public enum LevelStage
{
    /// <summary>Always.</summary>
    Scene,

    /// <summary>Until the win.</summary>
    Before,

    /// <summary>From the win on.</summary>
    After,

    /// <summary>With the closing clip of a story challenge.</summary>
    Finale,
}
