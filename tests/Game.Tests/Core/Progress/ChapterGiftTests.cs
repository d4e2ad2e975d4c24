/*
 * Checks which gift a completed chapter draws under a text setting. Apply puts the text into
 * GameData and has the progress store read it; the tests then draw gifts, grant them or inspect
 * the parsed lists.
 */
namespace DoodleDuo.Tests;

public sealed class ChapterGiftTests : IDisposable
{
    /// <summary>
    /// A bar parts the levels from the gifts, a dot parts one gift from the next, and commas part a
    /// gift's fields, the last being its weight.
    /// </summary>
    private const string Setting = "level=10,30|kind=Skin,who=Girl,part=Head,id=4,w=3000000.kind=Deco,x=0,cat=Wall,id=2,w=1000000";

    private readonly ProgressRig rig = new();

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void OnlyListedLevelsDrawAndTheyFollowTheWeights()
    {
        Apply(Setting);
        Assert.Equal((DailyGiftType.Coin, 20), (Progress.GetChapterCompleteGift(20).type, Progress.GetChapterCompleteGift(20).num));

        // Nothing is granted between draws, so the same gift may return. Weights of 3 to 1 give
        // about 150 heads in 200, with a standard deviation near 6, so the range below leaves
        // about three of them on either side.
        var gifts = Enumerable.Range(0, 200).Select(_ => Progress.GetChapterCompleteGift(30)).ToList();
        var heads = gifts.Count(gift => gift is { type: DailyGiftType.Skin, character: CharType.Girl, cata: CataType.Head, skinId: 4 });
        var walls = gifts.Count(gift => gift is { type: DailyGiftType.Deco, decoCata: DecoCataType.Wall, decoId: 2 });
        Assert.InRange(heads, 130, 170);
        Assert.Equal(200, heads + walls);

        Apply("");
        Assert.Equal(DailyGiftType.Coin, Progress.GetChapterCompleteGift(30).type);
    }

    [Fact]
    public void DrawsNeverRepeatAndEndInCoinsWithOnlyReservedAndWeightlessItemsLeft()
    {
        Apply("level=10|k=Hat.k=Skin,c=Boy,p=Top,i=1,w=0");
        // Granting each gift before the next draw shrinks the choice until only coins are left,
        // which ends the loop.
        while (Progress.GetChapterCompleteGift(10) is { type: not DailyGiftType.Coin } gift)
        {
            Assert.False(Progress.Owns(gift));
            Progress.Grant(gift);
        }

        Assert.DoesNotContain(0, Progress.decoUnlock.SelectMany(owned => owned));
        // Boy top 1 stays locked through its weight of 0; the other ids listed here are never
        // drawn either.
        Assert.Equal([1, 9], Missing(Progress.boyTopSkinUnlock));
        Assert.Equal([9, 10], Missing(Progress.girlTopSkinUnlock));

        static IEnumerable<int> Missing(List<int> owned) => Enumerable.Range(0, owned.Count).Where(id => owned[id] == 0);
    }

    [Theory]
    [InlineData("level=20")]
    [InlineData("20|k=Deco,x=0,c=Wall,i=2,w=3")]
    [InlineData("level=20|k=Deco,x=0,c=wall,i=2,w=3")]
    [InlineData("level=20|k=Deco,x=0,c=1,i=2,w=3")]
    [InlineData("level=20|k=Deco,x=0,c=Wall,i=2")]
    [InlineData("level=20|k=Deco,x=0,c=Wall,i=2,w=-3")]
    public void AMalformedSettingLeavesTheEarlierOneAndStopsNoOther(string malformed)
    {
        Apply(Setting);
        // Both settings are read in one OnDataGetComplete call, so this one shows that a rejected
        // gift setting does not stop the rest. Its empty entry is dropped.
        GameData.Ins.level_back_to_main = "5,,15";
        Apply(malformed);

        Assert.Equal([10, 30], Progress.specialGiftLevels);
        Assert.Equal(2, Progress.overrideChanceList.Count);
        Assert.Equal([5, 15], Progress.backToHomeLevel);
        Assert.Single(rig.Warnings);
    }

    private static void Apply(string setting)
    {
        GameData.Ins.StartPopup = setting;
        Progress.OnDataGetComplete();
    }
}
