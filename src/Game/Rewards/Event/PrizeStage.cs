namespace DoodleDuo;

/// <summary>Where one prize of an event tier stands.</summary>
public enum PrizeStage
{
    /// <summary>Its tier is not reached, or it needs the pass.</summary>
    Locked = -1,
    Claimable,
    Claimed,
}
