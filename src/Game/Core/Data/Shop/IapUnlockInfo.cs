namespace DoodleDuo;

/// <summary>How far the player has come toward one pack. Stored in the settings record.</summary>
public sealed class IapUnlockInfo
{
    /// <summary>The pack's <see cref="ShopPackInfo.PackageName"/>.</summary>
    public string Key = "";

    /// <summary>Always false, but part of the save file's format.</summary>
    public bool IsUnlocked;

    /// <summary>Videos watched toward the pack.</summary>
    public int AdsCount;
}
