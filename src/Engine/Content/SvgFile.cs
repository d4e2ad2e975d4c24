using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Engine;

/// <summary>An SVG file read as plain XML, so that parts of it can become sprites of their own.</summary>
public sealed class SvgFile
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    public SvgFile(ContentFolder content, string path)
    {
        Path = path;
        try
        {
            Root = XElement.Parse(content.ReadText(path));
        }
        catch (XmlException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }

    public string Path { get; }

    public XElement Root { get; }

    /// <summary>The top left corner of the view box.</summary>
    public Vector2 Corner => Numbers(Root, "viewBox", 4) is var box ? new Vector2(box[0], box[1]) : default;

    /// <summary>The root's direct child with this id.</summary>
    public XElement? Find(string id) => Root.Elements().FirstOrDefault(element => (string?)element.Attribute("id") == id);

    /// <summary>A sprite of some elements alone, with the file's view box, root attributes and definitions.</summary>
    public Sprite Extract(string part, params XElement[] elements)
    {
        var svg = new XElement(Root.Name, Root.Attributes(), Root.Elements(Namespace + "defs"), elements);
        return Sprite.FromSvg($"{Path}#{part}", svg.ToString(SaveOptions.DisableFormatting));
    }

    public string Text(XElement element, string attribute) =>
        (string?)element.Attribute(attribute) ?? throw Error($"<{element.Name.LocalName}> lacks '{attribute}'");

    public float Number(XElement element, string attribute) => Numbers(element, attribute, 1)[0];

    public float[] Numbers(XElement element, string attribute, int count)
    {
        var text = Text(element, attribute);
        var numbers = Array.ConvertAll(
            text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw Error($"{attribute}=\"{text}\" should be {count} number(s)");
    }

    public ContentException Error(string problem) => new(Path, problem);
}
