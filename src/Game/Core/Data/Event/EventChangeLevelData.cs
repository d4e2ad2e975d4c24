namespace DoodleDuo;

/// <summary>The title and picture that one page of the level select takes while the live event runs.</summary>
public sealed class EventChangeLevelData
{
    /// <summary>A term.</summary>
    public string eventStageName = "";

    public Sprite eventStageImg = null!;

    /// <summary>The page, counted from 0.</summary>
    public int replaceStageId;

    public int eventStageId;
}
