/*
 * Loads the skeleton and the named tables of faces and moves, and keeps them together for
 * ClipComposer, which looks up a stance's choices in them. Of hands out an instance shared through
 * the content folder, so the arrays in it must be treated as read-only.
 */
namespace DoodleDuo;

/// <summary>The couple's skeleton and all that either of them can do with it.</summary>
internal sealed class Repertoire
{
    private Repertoire(ContentFolder content)
    {
        Skeleton = new SkeletonData(content, "characters/skeleton.json");
        // The tables must keep the names that ClipComposer falls back on: smile, front, ahead,
        // stand and idle.
        Faces = content.ReadJson<Dictionary<string, Face>>("characters/faces.json", GameRecords.Default);
        // Reads Skeleton, so it must come after it. A part named heart would get the attachment
        // emotes#heart.
        Emotes = Skeleton.PartsOf("emotes").ToDictionary(name => name, name => "emotes#" + name);
        Habits = ReadMoves(content, "habits");
        Facings = ReadMoves(content, "facings");
        Looks = ReadMoves(content, "looks");
        Poses = ReadMoves(content, "poses");
        Motions = ReadMoves(content, "motions");
        Gestures = ReadMoves(content, "gestures");
    }

    public SkeletonData Skeleton { get; }

    public IReadOnlyDictionary<string, Face> Faces { get; }

    /// <summary>The attachment of each emote.</summary>
    public IReadOnlyDictionary<string, string> Emotes { get; }

    /// <summary>What they do without being asked: "breathe" and "blink".</summary>
    public IReadOnlyDictionary<string, Move[]> Habits { get; }

    public IReadOnlyDictionary<string, Move[]> Facings { get; }

    public IReadOnlyDictionary<string, Move[]> Looks { get; }

    public IReadOnlyDictionary<string, Move[]> Poses { get; }

    public IReadOnlyDictionary<string, Move[]> Motions { get; }

    /// <summary>Places for one hand, which serve either side.</summary>
    public IReadOnlyDictionary<string, Move[]> Gestures { get; }

    public static Repertoire Of(ContentFolder content) => content.Shared(static folder => new Repertoire(folder));

    private static Dictionary<string, Move[]> ReadMoves(ContentFolder content, string table)
    {
        var path = $"characters/{table}.json";
        try
        {
            // The inner keys are targets such as hips.y. The arrays are built inside the try, so a
            // FormatException from Move.Parse is caught here and rethrown with the table's path.
            return content.ReadJson<Dictionary<string, Dictionary<string, string>>>(path, GameRecords.Default)
                .ToDictionary(entry => entry.Key, entry => entry.Value.Select(move => Move.Parse(move.Key, move.Value)).ToArray());
        }
        catch (FormatException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }
}
