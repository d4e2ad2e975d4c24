namespace Engine;

/// <summary>The unchanging make-up of a skeleton, shared by all its instances on any thread.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, int> boneIndices = [];
    private readonly Dictionary<string, int> slotIndices = [];
    private readonly Dictionary<string, Dictionary<string, Attachment>> partsByFile = [];
    private readonly Dictionary<string, Attachment> partsByFullName = [];

    /// <summary>Reads the bones and slots from a JSON file, and the attachments from the SVG files of the folders it lists.</summary>
    public SkeletonData(ContentFolder content, string path)
    {
        (Bones, Slots, var folders) = content.ReadJson<Layout>(path, EngineRecords.Default);
        foreach (var file in folders.SelectMany(folder => content.List(folder, "*.svg")))
            AddParts(new SvgFile(content, file));
        try
        {
            Parents = new int[Bones.Count];
            foreach (var (index, bone) in Bones.Index())
            {
                Parents[index] = bone.Parent == null ? -1 : BoneIndex(bone.Parent);
                boneIndices.Add(bone.Name, index);
            }

            foreach (var (index, slot) in Slots.Index())
                slotIndices.Add(slot.Name, index);
            SlotBones = [.. Slots.Select(slot => (BoneIndex(slot.Bone), BoneIndex(slot.Limb?.Tip ?? slot.Bone)))];
        }
        catch (ArgumentException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>From back to front.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>The attachment files, without folder or extension.</summary>
    public IEnumerable<string> Files => partsByFile.Keys;

    /// <summary>The art of every attachment.</summary>
    public IEnumerable<Sprite> Pictures => partsByFullName.Values.Select(part => part.Picture).OfType<Sprite>();

    internal int[] Parents { get; }

    internal (int Root, int Tip)[] SlotBones { get; }

    public int BoneIndex(string name) =>
        boneIndices.TryGetValue(name, out var index) ? index : throw new ArgumentException($"There is no bone '{name}'.");

    public int SlotIndex(string name) =>
        slotIndices.TryGetValue(name, out var index) ? index : throw new ArgumentException($"There is no slot '{name}'.");

    /// <summary>The ids of an attachment file's groups.</summary>
    public IEnumerable<string> PartsOf(string file) => partsByFile[file].Keys;

    /// <summary>"file#group" is that group; "file" alone is the slot's own part, or nothing if the file has none.</summary>
    internal Attachment? Find(int slot, string name)
    {
        if (partsByFile.TryGetValue(name, out var parts))
            return parts.GetValueOrDefault(Slots[slot].Part);
        return partsByFullName.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no attachment '{name}'.");
    }

    private void AddParts(SvgFile file)
    {
        var name = Path.GetFileNameWithoutExtension(file.Path);
        var parts = partsByFile[name] = [];
        foreach (var group in file.Root.Elements(SvgFile.Namespace + "g"))
        {
            var id = file.Text(group, "id");
            partsByFullName[$"{name}#{id}"] = parts[id] = new Attachment(file, group);
        }
    }

    internal sealed record Layout(IReadOnlyList<Bone> Bones, IReadOnlyList<Slot> Slots, string[] AttachmentFolders);
}
