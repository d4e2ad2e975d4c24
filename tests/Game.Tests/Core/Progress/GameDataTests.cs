/*
 * Checks how GameData parses its text settings, on a plain instance without a host or scene.
 */
namespace DoodleDuo.Tests;

public sealed class GameDataTests
{
    private readonly GameData settings = new();

    /// <summary>
    /// A schedule is pairs of a start level and a step. 3;2;10;3 gives every second level from 3,
    /// then every third from 10. Levels before the first start keep the default, every level from
    /// 8; a start without a step goes on by 1, and a step of 0 or less leaves the default.
    /// </summary>
    [Theory]
    [InlineData("", "8 9 10 11 12 13")]
    [InlineData("3;2;10;3", "3 5 7 9 10 13")]
    [InlineData("10;3", "8 9 10 13")]
    [InlineData("10;3;3;2", "3 5 7 9 11 13")]
    [InlineData("3;2;10", "3 5 7 9 10 11 12 13")]
    [InlineData("3;0", "8 9 10 11 12 13")]
    [InlineData("3;-2", "8 9 10 11 12 13")]
    public void TheScheduleNamesTheLevelsThatAnInterstitialMayFollow(string schedule, string levels)
    {
        settings.SetAdsOrderConfig(schedule);
        Assert.Equal(levels, string.Join(' ', Enumerable.Range(1, 13).Where(settings.CanShowInterstitial)));
    }

    [Fact]
    public void LevelsBeyondTheOrderKeepTheirOwnNumber()
    {
        settings.SetLevelOrderConfig("1;3;2");
        Assert.Equal([1, 3, 2, 4], Enumerable.Range(1, 4).Select(settings.GetLevelMapping));
    }

    [Fact]
    public void ABadOrEmptyRatingListChangesNothing()
    {
        settings.rating_level = "";
        // The setter must reject the whole list before it changes the value or DataChanged.
        Assert.Throws<FormatException>(() => settings.rating_level = "5;;15");
        Assert.Throws<FormatException>(() => settings.rating_level = "5;99999999999");
        Assert.Equal(("8;20", false), (settings.rating_level, settings.DataChanged));

        settings.rating_level = "5;15;30";
        Assert.Equal(("5;15;30", true), (settings.rating_level, settings.DataChanged));
    }
}
