namespace DoodleDuo;

/// <summary>One thing to wear.</summary>
public sealed class SkinData : CollectionItem
{
    /// <summary>Its index in its category.</summary>
    public int Id;

    public List<SkinEquipData> skinEquipDatas = [];

    public void PutOn(Skeleton skeleton)
    {
        foreach (var change in skinEquipDatas)
            skeleton.SetAttachment(change.slotName, change.attachmentName);
    }
}
