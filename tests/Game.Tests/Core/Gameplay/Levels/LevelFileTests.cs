/*
 * Reads a small sample level from a temporary content folder and checks its layers, answer area,
 * poses and error messages. The constructor fills the folder with the shipped characters, an empty
 * backdrop and the sample, and Dispose deletes it, so a test may break its copy freely. LevelFile
 * gives the picture and the answer, and Couple plays the poses the same file describes.
 */
namespace DoodleDuo.Tests;

public sealed class LevelFileTests : IDisposable
{
    private const string Template = "ChallengeLevels/Level10";

    /// <summary>
    /// Holds a case for each rule under test: a front shape listed before a back one, an empty
    /// group, a pinned hand that the finale releases, and a hidden girl.
    /// </summary>
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 720 1280" data-backdrop="plain" data-text="Clue" data-min-length="100">
          <boy at="200 900" facing="left" left="120 760"><after motion="cheer" face="joy"/><finale left="none" at="260 900"/></boy>
          <girl at="500 900" hidden="true"/>
          <g id="scene"><rect class="front" width="9" height="9"/><rect width="9" height="9"/></g>
          <g id="before"/>
          <g id="after"><rect width="9" height="9"/></g>
          <path id="hint" d="M100 400H300" data-reach="60"/>
          <path id="area" d="M500 500h50v50h-50Z"/>
        </svg>
        """;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly ContentFolder content;

    public LevelFileTests()
    {
        content = new ContentFolder(folder.FullName);
        var shipped = SourceTree.Content.Root;
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "characters"), "*", SearchOption.AllDirectories))
            Write(Path.GetRelativePath(shipped, file), File.ReadAllText(file));
        Write("backdrops/plain.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 720 1280"/>""");
        Write("challenges/Level10.svg", Sample);
    }

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ALevelGivesItsLayersInOrderAndItsAnswerArea()
    {
        var level = LevelFile.Load(content, Template);
        // The empty group gives no layer, and the front shape comes last although it is written
        // first.
        Assert.Equal(
            [(LevelStage.Scene, false), (LevelStage.After, false), (LevelStage.Scene, true)],
            level.Layers.Select(layer => (layer.Stage, layer.InFront)));
        Assert.Equal([new(100, 400), new Vector2(300, 400)], [level.Hint[0], level.Hint[^1]]);
        // The hint reaches 60 units. From the line at y 400, 459 is inside and 461 outside; 41
        // lies 59 left of its start. The point (350, 450) is 50 away both ways from the end, about
        // 71 in all, and so outside. The last point of each list tests the separate square area.
        Assert.All(new Vector2[] { new(202, 459), new(41, 400), new(525, 525) }, point => Assert.True(level.Contains(point)));
        Assert.All(new Vector2[] { new(202, 461), new(350, 450), new(560, 525) }, point => Assert.False(level.Contains(point)));
        Assert.False(LevelFile.Exists(content, "Level/Level10"));
        // A name that climbs out of its folder is refused, though the level it points at exists.
        Assert.False(LevelFile.Exists(content, "Level/../challenges/Level10"));
    }

    [Fact]
    public void LaterStagesInheritTheStanceAndAPinnedHandIgnoresTheMotion()
    {
        var couple = Couple.Create(content);
        couple.Play("challengelevel10_02", loop: true);
        couple.Advance(0.4f);
        // CoupleOrigin turns the couple's coordinates into the picture's. The hand is pinned on
        // the boy himself, and the later stage keeps it there while the motion plays.
        Assert.InRange(Vector2.Distance(new(120, 760), couple.PositionOf("boy-hand-lead") + LevelFile.CoupleOrigin), 0, 0.01f);

        couple.Play("challengelevel10_complete", loop: false);
        couple.Advance(1);
        Assert.Equal(new Vector2(260, 900), couple.PositionOf("boy-root") + LevelFile.CoupleOrigin);
        // The finale names no face of its own, so it keeps the one from the stage before.
        Assert.Equal("boy-eyes#joy", couple.GetAttachment("boy-eyes"));
        Assert.True(couple.Bounds.Right + LevelFile.CoupleOrigin.X < 450, "The hidden girl takes up room.");
    }

    /// <summary>
    /// Each row spoils one thing: the closing tag, the backdrop, a number, the unbroken hint, a
    /// face, and an attribute's name.
    /// </summary>
    [Theory]
    [InlineData("</svg>", "")]
    [InlineData("plain", "nowhere")]
    [InlineData("data-reach=\"60\"", "data-reach=\"far\"")]
    [InlineData("H300", "H200M250 400H300")]
    [InlineData("joy", "jolly")]
    [InlineData("motion=", "moton=")]
    public void AFaultNamesTheFile(string sound, string broken)
    {
        Write("challenges/Level10.svg", Sample.Replace(sound, broken));
        // Loading and playing are both inside, so the fault may surface in either, but its message
        // must name the file.
        var error = Assert.Throws<ContentException>(() =>
        {
            LevelFile.Load(content, Template);
            Couple.Create(content).Play("challengelevel10_02", loop: true);
        });
        Assert.Contains("challenges/Level10.svg", error.Message);
    }

    private void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
