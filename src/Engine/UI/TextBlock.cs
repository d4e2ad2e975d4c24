/*
 * Turns tagged text into positioned words, then into glyph runs or letter outlines. The
 * constructor does all the layout: Split cuts and measures the pieces, WrapEvenly groups them into
 * lines, and a last loop gives each word its final rectangle. Words and Size are complete from
 * then on. ToGlyphs and ToOutlines both go through ForEachRun, so the two agree on every letter's
 * place.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Engine;

/// <summary>Text broken into lines. It knows the tags &lt;size=24&gt; and &lt;link=address&gt; with their closing forms.</summary>
internal sealed partial class TextBlock
{
    /// <summary>
    /// Line height and baseline are multiples of the tallest word's size: at size 40 a line is 50
    /// high and its baseline lies 39.4 below its top.
    /// </summary>
    private const float LineHeight = 1.25f;
    private const float Baseline = 0.985f;
    private const float WidestLineRatio = 3.2f;

    /// <summary>The bold face's own space is so narrow that outlined words run together.</summary>
    private const float BoldSpace = 1.4f;

    private readonly bool isBold;

    /// <param name="scale">Shrinks every size alike.</param>
    /// <param name="align">Where a short line sits: 0 left, 0.5 in the middle, 1 right.</param>
    public TextBlock(string text, float fontSize, bool isBold, float scale, float wrapWidth, float align)
    {
        // Must be set before Split runs, because Measure reads it to choose the font.
        this.isBold = isBold;
        var lines = WrapEvenly(Split(text, fontSize, scale), wrapWidth);
        var width = lines.Max(WidthOf);
        var top = 0f;
        foreach (var line in lines)
        {
            // An empty line, from empty text or doubled newlines, has no word to measure and takes
            // the base size, whatever size tag is open.
            var tallest = line.Count > 0 ? line.Max(word => word.Size) : fontSize * scale;
            // Lines are aligned within the widest line, not within wrapWidth.
            var left = (width - WidthOf(line)) * align;
            foreach (var word in line)
            {
                // Every word gets the full line's height, so BaselineOf yields one shared baseline
                // for mixed sizes.
                Words.Add(word with { Area = SKRect.Create(left, top, word.Area.Width, tallest * LineHeight) });
                left += word.Area.Width;
            }

            top += tallest * LineHeight;
        }

        Size = new Vector2(width, top);
    }

    public Vector2 Size { get; }

    public List<Word> Words { get; } = [];

    public static float BaselineOf(Word word) => word.Area.Top + word.Area.Height / LineHeight * Baseline;

    /// <summary>Null when there is nothing to draw.</summary>
    public SKTextBlob? ToGlyphs()
    {
        using var builder = new SKTextBlobBuilder();
        ForEachRun((font, text, origin) => builder.AddRun(font.GetGlyphs(text), font, origin));
        return builder.Build();
    }

    /// <summary>The letters' outlines, placed as <see cref="ToGlyphs"/> places them.</summary>
    public SKPath ToOutlines()
    {
        using var outlines = new SKPathBuilder();
        ForEachRun((font, text, origin) =>
        {
            using var letters = font.GetTextPath(text, origin);
            outlines.AddPath(letters, SKPathAddMode.Append);
        });
        return outlines.Detach();
    }

    /// <summary>Each word that shows, in its font, from its place on the baseline.</summary>
    private void ForEachRun(Action<SKFont, string, SKPoint> add)
    {
        foreach (var word in Words.Where(word => !word.IsBlank))
        {
            // The font is disposed once the callback returns, so the callback must not keep it.
            using var font = Fonts.Create(word.Size, isBold);
            add(font, word.Text, new SKPoint(word.Area.Left, BaselineOf(word)));
        }
    }

    private static float WidthOf(List<Word> line) => line.Sum(word => word.Area.Width);

    /// <summary>Wraps at the narrowest width that takes no further line, so that no word is left alone on the last.</summary>
    private static List<List<Word>> WrapEvenly(List<Word> words, float width)
    {
        var lines = Wrap(words, width);
        if (lines.Count == 2 && BreakAtPause(words, width) is { } clauses)
            return clauses;
        while (lines.Count > 1)
        {
            var widest = lines.Max(WidthOf);
            // With words 40, 40 and 20 wide, spaces of 10 and a limit of 100, the lines are first
            // 90 and 20. Retrying at 89 gives 40 and 70; retrying at 69 needs a third line, so 40
            // and 70 stay.
            var narrower = Wrap(words, widest - 1);
            // The second test ends the loop when a word too wide to wrap keeps the widest line as
            // it was.
            if (narrower.Count > lines.Count || narrower.Max(WidthOf) >= widest)
                break;
            lines = narrower;
        }

        return lines;
    }

    /// <summary>Two lines that part at a punctuation mark, if both fit and neither is a stub.</summary>
    private static List<List<Word>>? BreakAtPause(List<Word> words, float width) => words.Exists(word => word.Text == "\n")
        ? null
        : Enumerable.Range(1, words.Count - 1)
            .Where(i => words[i].IsBlank && words[i - 1].Text is [.., '.' or ',' or '!' or '?' or ':'])
            .Select(i => new List<List<Word>> { words[..i], words[(i + 1)..] })
            .Where(lines => lines.Max(WidthOf) <= MathF.Min(width, lines.Min(WidthOf) * WidestLineRatio))
            .MinBy(lines => lines.Max(WidthOf));

    /// <summary>
    /// Breaks only where a blank precedes the word, so pieces split by a tag inside a word stay
    /// together, and an overlong word overflows its line.
    /// </summary>
    private static List<List<Word>> Wrap(List<Word> words, float width)
    {
        List<List<Word>> lines = [[]];
        foreach (var word in words)
        {
            var line = lines[^1];
            if (word.Text == "\n")
            {
                lines.Add([]);
            }
            else if (!word.IsBlank && line is [.., { IsBlank: true }] && WidthOf(line) + word.Area.Width > width)
            {
                // The blank at the break is dropped, or it would count towards the line's width
                // and shift its alignment.
                line.RemoveAt(line.Count - 1);
                lines.Add([word]);
            }
            else
            {
                line.Add(word);
            }
        }

        return lines;
    }

    /// <summary>
    /// Known tags are tried first; any other "&lt;" falls to the last alternative and shows as
    /// plain text.
    /// </summary>
    [GeneratedRegex(@"<size=(?<size>\d+)>|<link=""?(?<link>[^"">]*)""?>|</size>|</link>|\n| +|[^ \n<]+|<")]
    private static partial Regex Pieces();

    private List<Word> Split(string text, float fontSize, float scale)
    {
        var words = new List<Word>();
        var (size, link) = (fontSize, (string?)null);
        foreach (Match piece in Pieces().Matches(text))
        {
            if (piece.Groups["size"] is { Success: true } given)
                size = float.Parse(given.ValueSpan, CultureInfo.InvariantCulture);
            else if (piece.Groups["link"] is { Success: true } address)
                link = address.Value;
            else if (piece.Value == "</size>")
                size = fontSize;
            else if (piece.Value == "</link>")
                link = null;
            else
                words.Add(Measure(piece.Value, size * scale, link));
        }

        return words;
    }

    private Word Measure(string text, float size, string? link)
    {
        using var font = Fonts.Create(size, isBold);
        // Only the width is known here; the constructor sets the position and height later.
        return new Word(text, size, link, SKRect.Create(font.MeasureText(text) * (isBold && text[0] == ' ' ? BoldSpace : 1), 0));
    }

    public readonly record struct Word(string Text, float Size, string? Link, SKRect Area)
    {
        public bool IsBlank => Text[0] == ' ';
    }
}
