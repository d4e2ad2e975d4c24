using System.Collections.Concurrent;
using System.Xml.Linq;

namespace DoodleDuo;

public sealed partial class LevelFile
{
    private const string CardClip = "card-clip";

    /// <summary>Canvas-sized and cut to the card, like every layer. Levels with the same backdrop share the sprite.</summary>
    public Sprite Backdrop { get; }

    /// <summary>From back to front, without empty ones.</summary>
    public IReadOnlyList<LevelLayer> Layers { get; }

    private static Sprite CutToCard(SvgFile source, string part, IEnumerable<XElement> elements)
    {
        var card = new XElement(
            SvgFile.Namespace + "rect",
            new XAttribute("x", Card.Left),
            new XAttribute("y", Card.Top),
            new XAttribute("width", Card.Width),
            new XAttribute("height", Card.Height),
            new XAttribute("rx", CardRadius));
        return source.Extract(
            part,
            new XElement(SvgFile.Namespace + "clipPath", new XAttribute("id", CardClip), card),
            new XElement(SvgFile.Namespace + "g", new XAttribute("clip-path", $"url(#{CardClip})"), elements));
    }

    private static bool IsInFront(XElement element) => (string?)element.Attribute("class") == "front";

    private Sprite LoadBackdrop(ContentFolder content)
    {
        var path = $"backdrops/{file.Text(file.Root, "data-backdrop")}.svg";
        if (!content.Exists(path))
            throw file.Error($"its backdrop '{path}' is missing");
        return content.Shared(_ => new Backdrops()).GetOrAdd(path, _ =>
        {
            var backdrop = new SvgFile(content, path);
            return CutToCard(backdrop, "card", backdrop.Root.Elements().Where(element => element.Name.LocalName != "defs"));
        });
    }

    private IEnumerable<LevelLayer> ReadLayers()
    {
        foreach (var inFront in new[] { false, true })
        {
            foreach (var stage in Enum.GetValues<LevelStage>())
            {
                var id = stage.ToString().ToLowerInvariant();
                if (file.Find(id) is not { } group)
                    continue;
                var layer = new XElement(group.Name, group.Attributes(), group.Elements().Where(e => IsInFront(e) == inFront));
                if (layer.HasElements)
                    yield return new LevelLayer(stage, inFront, CutToCard(file, inFront ? id + "-front" : id, [layer]));
            }
        }
    }

    private sealed class Backdrops : ConcurrentDictionary<string, Sprite>;
}
