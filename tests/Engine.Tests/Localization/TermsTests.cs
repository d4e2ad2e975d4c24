/*
 * Checks that the term files of a language are merged, that parameters are filled in and that
 * errors name the file at fault; Load puts a fixed a.json beside the JSON under test.
 */
using System.Globalization;

namespace Engine.Tests;

public sealed class TermsTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void MergesFilesAndFillsParametersOnceWhateverTheCulture()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var terms = Load("""{ "Ok": "OK", "Prize": "{[Who]} wins {[N]} and {[N]} {[What]}" }""");

        Assert.Equal(["Ok", "Play", "Prize"], terms.All.Order());
        // Who's value looks like a placeholder but is not filled again, What has no value and
        // stays, and 1.5 keeps its point despite the comma culture.
        Assert.Equal("{[N]} wins 1.5 and 1.5 {[What]}", terms.Translate("Prize", ("Who", "{[N]}"), ("N", 1.5)));
        Assert.Matches("text/en.*Nope", Assert.Throws<ContentException>(() => terms.Translate("Nope")).Message);
    }

    /// <summary>
    /// The first row contradicts a.json; repeating "Ok" with the same text, as above, is allowed.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ok": "Fine" }""")]
    [InlineData("""{ "New": "a", "New": "b" }""")]
    [InlineData("""{ "New": null }""")]
    [InlineData("[]")]
    [InlineData("{")]
    public void AFaultyFileIsNamed(string json) =>
        Assert.Contains("text/en/b.json", Assert.Throws<ContentException>(() => Load(json)).Message);

    private Terms Load(string secondFile)
    {
        folder.Write("text/en/a.json", """{ "Ok": "OK", "Play": "Play" }""");
        folder.Write("text/en/b.json", secondFile);
        return Terms.Load(new ContentFolder(folder.Root));
    }
}
