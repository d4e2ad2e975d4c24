/*
 * Reads a level's picture: one backdrop, shared through a cache, and up to two layers per stage,
 * behind the characters and in front. The LevelFile constructor runs LoadBackdrop and ReadLayers
 * once, and Sprites lists their results with the backdrop first.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;

namespace DoodleDuo;

public sealed partial class LevelFile
{
    /// <summary>Canvas-sized and cut to the card, like every layer. Levels with the same backdrop share the sprite.</summary>
    public Sprite Backdrop { get; }

    /// <summary>From back to front, without empty ones.</summary>
    public IReadOnlyList<LevelLayer> Layers { get; }

    public IEnumerable<Sprite> Sprites => Layers.Select(layer => layer.Sprite).Prepend(Backdrop);

    private static bool IsInFront(XElement element) => (string?)element.Attribute("class") == "front";

    private Sprite LoadBackdrop(ContentFolder content)
    {
        var path = $"backdrops/{file.Text(file.Root, "data-backdrop")}.svg";
        if (!content.Exists(path))
            throw file.Error($"its backdrop '{path}' is missing");
        // GetOrAdd may run its factory twice if two threads ask at once, but both get the one
        // sprite that was stored.
        return content.Shared(_ => new Backdrops()).GetOrAdd(path, _ => Sprite.FromSvg(path, content.ReadText(path)).CutTo(Card, CardRadius));
    }

    private IEnumerable<LevelLayer> ReadLayers()
    {
        // Back layers of all stages come first, then the front ones, as Layers promises.
        foreach (var inFront in new[] { false, true })
        {
            foreach (var stage in Enum.GetValues<LevelStage>())
            {
                var id = stage.ToString().ToLowerInvariant();
                if (file.Find(id) is not { } group)
                    continue;
                // The new element holds copies of the chosen children, so the file's own tree
                // stays whole for the second pass.
                var layer = new XElement(group.Name, group.Attributes(), group.Elements().Where(e => IsInFront(e) == inFront));
                if (layer.HasElements)
                    yield return new LevelLayer(stage, inFront, file.Extract(inFront ? id + "-front" : id, layer).CutTo(Card, CardRadius));
            }
        }
    }

    private sealed class Backdrops : ConcurrentDictionary<string, Sprite>;
}
