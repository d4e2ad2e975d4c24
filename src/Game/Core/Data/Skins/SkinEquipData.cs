namespace DoodleDuo;

/// <summary>One change that wearing a skin makes to the skeleton.</summary>
public sealed class SkinEquipData
{
    public string slotName = "";

    /// <summary>Empty clears the slot.</summary>
    public string attachmentName = "";
}
