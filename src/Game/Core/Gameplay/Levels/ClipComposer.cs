/*
 * Builds one skeleton clip for both characters, for a stage of a level or for the menu. Compose
 * makes a composer per character, and each fills its own lists of tracks, pins and attachments
 * through AddPlacement, AddBody and AddFace; the lists are then joined, the boy's first. The
 * stance supplies the choices, the repertoire holds the keyframes they name, and Bone turns a
 * plain bone name into the index of that character's own bone.
 */
using System.Xml.Linq;

namespace DoodleDuo;

/// <summary>Turns one character's stance into tracks, pins and attachments.</summary>
internal sealed class ClipComposer(Repertoire repertoire, string who, Stance stance, Vector2 origin)
{
    private const float PassSeconds = 2.4f;
    private const float FinaleSeconds = 3;
    private const float BlendSeconds = 0.35f;

    // The girl runs a little ahead, so that the two never move like one machine.
    private const float GirlMotionLead = 0.12f;
    private const float GirlHabitLead = 1.1f;

    private static readonly string[] Characters = ["boy", "girl"];

    private readonly List<BoneTrack> tracks = [];
    private readonly List<(int, Vector2)> pins = [];
    private readonly List<(string, string?)> attachments = [];

    private bool FacesLeft => stance.Text("facing") == "left";

    /// <summary>The clip of the &lt;boy&gt; and &lt;girl&gt; in <paramref name="cast"/>, around a point of their file.</summary>
    public static SkeletonClip Compose(Repertoire repertoire, SvgFile file, XElement cast, LevelStage stage, Vector2 origin)
    {
        var parts = Array.ConvertAll(
            Characters, who => new ClipComposer(repertoire, who, new Stance(file, cast, who, stage), origin));
        foreach (var part in parts)
        {
            part.AddPlacement();
            part.AddBody();
            part.AddFace();
        }

        // Menu clips are composed as Before too, so they last 2.4 seconds and have no blend.
        return new SkeletonClip(stage == LevelStage.Finale ? FinaleSeconds : PassSeconds)
        {
            Tracks = [.. parts.SelectMany(part => part.tracks)],
            Pins = [.. parts.SelectMany(part => part.pins)],
            Attachments = [.. parts.SelectMany(part => part.attachments)],
            BlendSeconds = stage == LevelStage.Before ? 0 : BlendSeconds,
        };
    }

    private void AddPlacement()
    {
        // Stance points are in file coordinates, the root is relative to the origin: an "at" of
        // 300 821 with the origin 360 821 gives -60, 0.
        var at = stance.Point("at") - origin;
        Set("root", BoneChannel.X, at.X);
        Set("root", BoneChannel.Y, at.Y);
        // A hidden character keeps its tracks but is scaled to nothing, whatever its own scale
        // says.
        Set("root", BoneChannel.Scale, stance.Flag("hidden", false) ? 0 : stance.Number("scale", 1));
        Set("shadow", BoneChannel.Scale, stance.Flag("shadow", true) ? 1 : 0);
        Set("lean", BoneChannel.Turn, stance.Number("lean"));
        Set("lean", BoneChannel.ScaleX, FacesLeft ? -1 : 1);
        Set("torso", BoneChannel.Turn, stance.Number("bow"));
        Set("neck", BoneChannel.Turn, stance.Number("tilt"));
    }

    private void AddBody()
    {
        var pose = stance.Choice("pose", repertoire.Poses, "stand");
        var motion = stance.Choice("motion", repertoire.Motions, "idle");
        Add(repertoire.Habits["breathe"], GirlHabitLead);
        Add(stance.Choice("facing", repertoire.Facings, "front"));
        // Hand moves are held back because AddHand picks one source for each hand; added here too,
        // they would give a hand tracks from both pose and motion.
        Add(pose.Concat(motion).Where(move => !move.Bone.StartsWith("hand", StringComparison.Ordinal)));
        // Facing left mirrors the lean bone, so the side that each hand answers to is swapped with
        // it.
        AddHand("hand-lead", FacesLeft ? "left" : "right", pose, motion);
        AddHand("hand-rear", FacesLeft ? "right" : "left", pose, motion);
    }

    /// <summary>A hand obeys one master: the stance's point or gesture, or else the motion, or else the pose.</summary>
    private void AddHand(string hand, string side, Move[] pose, Move[] motion)
    {
        // A motion with even one move for this hand replaces all of the pose's moves for it. Text
        // that starts with a letter names a gesture, and anything else, such as 300 700, is a
        // point to pin the hand to.
        if (stance.Text(side) is not [var first, ..])
            Add((motion.Any(move => move.Bone == hand) ? motion : pose).Where(move => move.Bone == hand));
        else if (char.IsLetter(first))
            Add(stance.Choice(side, repertoire.Gestures).Select(move => move with { Bone = hand }));
        else
            pins.Add((Bone(hand), stance.Point(side) - origin));
    }

    private void AddFace()
    {
        var face = stance.Choice("face", repertoire.Faces, "smile");
        attachments.Add(($"{who}-eyes", $"{who}-eyes#{face.Eyes}"));
        attachments.Add(($"{who}-brows", $"brows#{face.Brows}"));
        attachments.Add(($"{who}-mouth", $"mouths#{face.Mouth}"));
        attachments.Add(($"{who}-cheeks", $"cheeks#{face.Cheeks}"));
        // Without an emote the slot still gets an entry, with null, instead of being left out of
        // the clip.
        attachments.Add(($"{who}-emote", stance.Text("emote") == null ? null : stance.Choice("emote", repertoire.Emotes)));
        Add(stance.Choice("look", repertoire.Looks, "ahead"));
        if (face.Blinks)
            Add(repertoire.Habits["blink"], GirlHabitLead);
    }

    private void Add(IEnumerable<Move> moves, float girlLead = GirlMotionLead) =>
        tracks.AddRange(moves.Select(move => new BoneTrack(Bone(move.Bone), move.Channel, move.Keys, who == "girl" ? girlLead : 0)));

    private void Set(string bone, BoneChannel channel, float value) =>
        tracks.Add(new BoneTrack(Bone(bone), channel, Keyframes.Constant(value)));

    private int Bone(string name) => repertoire.Skeleton.BoneIndex($"{who}-{name}");
}
