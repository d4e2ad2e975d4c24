/*
 * Draws sheets of the boy and girl, one cell for each face, pose, motion, gesture or outfit found
 * in the repertoire. Write picks the names and the view for each sheet, and Cell turns a set of
 * attributes into a small cast element, composes a clip from it and returns the drawing of a
 * skeleton that plays it. Sheet then lays the cells out in columns.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using DoodleDuo;
using SkiaSharp;

namespace Workbench;

/// <summary>The couple in everything they can do and wear, in the order of the tables.</summary>
internal sealed partial class CharacterSheets(ContentFolder content, string folder)
{
    private const int Columns = 5;
    private const float Scale = 0.75f;

    private static readonly SKRect WholeBody = new(-260, -420, 260, 70);
    private static readonly SKRect Wide = new(-400, -380, 400, 130);
    private static readonly SKRect HeadOnly = new(-260, -400, 260, -150);

    private readonly Repertoire repertoire = Repertoire.Of(content);
    private readonly SvgFile clips = new(content, "characters/clips.svg");

    public void Write()
    {
        Write("faces", HeadOnly, repertoire.Faces.Keys.Select(name => Cell([("face", name)])));
        Write("emotes", HeadOnly, repertoire.Emotes.Keys.Select(name => Cell([("emote", name)]))
            .Concat(repertoire.Looks.Keys.Select(name => Cell([("look", name)]))));
        Write("poses", Wide, repertoire.Poses.Keys.Select(name => Cell([("pose", name)], apart: 380)));
        Write("motions", WholeBody, repertoire.Motions.Keys.Select(name => Cell([("motion", name)])));
        Write("gestures", WholeBody, repertoire.Gestures.Keys.Select(name => Cell([("left", name), ("right", name)])));

        // Skins that share a number make one outfit: boy-top-3 and girl-head-3 both land in group
        // 3. Sorting by the parsed number puts 10 after 9, where sorting text would put it after
        // 1.
        var outfits = repertoire.Skeleton.Files
            .Select(file => SkinName().Match(file))
            .Where(match => match.Success)
            .GroupBy(match => int.Parse(match.Groups[1].Value), match => match.Value)
            .OrderBy(outfit => outfit.Key);
        Write("skins", WholeBody, outfits.Select(outfit => Cell([("facing", "front")], outfit)));
        Write("skins-cheering", WholeBody, outfits.Select(outfit => Cell([("pose", "sit"), ("motion", "cheer")], outfit)));
    }

    [GeneratedRegex("^(?:boy|girl)-(?:top|head)-([0-9]+)$")]
    private static partial Regex SkinName();

    private void Write(string name, SKRect view, IEnumerable<Action<SKCanvas>> cells) =>
        Sheet.Write(Path.Combine(folder, "characters", name + ".png"), view, Columns, Scale, [.. cells]);

    private Action<SKCanvas> Cell((string Name, string Value)[] attributes, IEnumerable<string>? skins = null, int apart = 250)
    {
        // The two stand evenly about the origin, at -125 and 125 for the usual 250, or -190 and
        // 190 for poses.
        var cast = new XElement("cast", Character("boy", $"{-apart / 2} 0", "right"), Character("girl", $"{apart / 2} 0", "left"));
        var clip = ClipComposer.Compose(repertoire, clips, cast, LevelStage.Before, Vector2.Zero);
        // The lookup answers this clip for any name, so the name played below is only a label.
        var couple = new Skeleton(repertoire.Skeleton, _ => clip);
        couple.Play("sheet", loop: true);
        foreach (var skin in skins ?? [])
        {
            // A skin fills the slots that its category's default item does.
            var usual = skin[..skin.LastIndexOf('-')] + "-0";
            foreach (var slot in couple.Data.Slots.Where(slot => slot.Attachment == usual))
                couple.SetAttachment(slot.Name, skin);
        }

        return couple.Draw;

        XElement Character(string who, string at, string facing)
        {
            var element = new XElement(SvgFile.Namespace + who, new XAttribute("at", at), new XAttribute("facing", facing));
            // Setting replaces an attribute of the same name, which is how the skins sheet's
            // facing of front overrides right and left.
            foreach (var (name, value) in attributes)
                element.SetAttributeValue(name, value);
            return element;
        }
    }
}
