/*
 * Loads the game's data tables and checks that they agree with each other, with the skeleton, with
 * the pictures and with the English texts. Skins and decorations are flattened into one list of
 * items, and gifts from every source are turned into the same text keys by the Key overloads, so
 * that a prize can be looked up among the items by comparing strings. The tables are loaded anew
 * for each test, as fields of the class, and the tests only read them. Private helpers at the end
 * turn wheel prizes into ordinary gifts and check icons.
 */
using System.Globalization;

namespace DoodleDuo.Tests;

/// <summary>Holds the shipped tables against each other, the art and the texts.</summary>
public sealed class TableTests
{
    /// <summary>
    /// Written as Key writes a skin: character, category, id. It is the one item allowed to have
    /// the SocialLogin price type.
    /// </summary>
    private const string SocialLoginGift = "Girl,Top,10";

    private static readonly ContentFolder Content = SourceTree.Content;
    private static readonly string[] SpinTables = ["LuckySpinData", "EventSpinData"];
    private static readonly string[] DailyTables = ["DailyGiftData", "EventDailyGiftData"];

    private readonly SkinDatabase skins = Load<SkinDatabase>("SkinDatabase");
    private readonly DecoDatabase decos = Load<DecoDatabase>("DecoDatabase");
    private readonly List<Challenge> challenges = Load<ChallengeData>("ChallengeData").Challenges;
    private readonly List<EventData> tiers = Load<EventGiftData>("EventGiftData").giftData;
    private readonly EventChangeLevelData eventPage = Load<EventChangeLevelData>("EventChangeLevelData");
    private readonly ShopPackCatalogue shop = Load<ShopPackCatalogue>("ShopPacks");

    /// <summary>
    /// Every skin and decoration in one shape. The sequence is built again at each use.
    /// </summary>
    private IEnumerable<Item> Items =>
    [
        .. from category in skins.skinCataDatas
           from skin in category.skinDatas
           select new Item(Key(category.character, category.cata, skin.Id), skin.Icon, skin.priceType, skin.price, skin.IsToShop),
        .. from category in decos.decoCataDatas
           from deco in category.decoDatas
           select new Item(Key(category.cata, deco.id), deco.Icon, deco.priceType, deco.price, deco.IsToShop),
    ];

    private IEnumerable<EventGift> EventGifts => tiers.SelectMany(tier => tier.freeGiftInfo.Concat(tier.vipGiftInfo));

    private IEnumerable<Gift> ChallengeGifts => challenges.SelectMany(challenge => challenge.clearGift);

    /// <summary>
    /// A bundle is known by its first reward, whose name starts with Bundle. The list pattern also
    /// leaves out packs with no rewards, which have no first one to read.
    /// </summary>
    private IEnumerable<ShopPackInfo> Bundles =>
        shop.Packs.Where(pack => pack.Rewards is [var flag, ..] && flag.Name.StartsWith("Bundle", StringComparison.Ordinal));

    /// <summary>
    /// The first reward of a bundle is its flag and the second its amount, so the skins start at
    /// the third. Their names must be written exactly as Key writes a skin.
    /// </summary>
    private IEnumerable<string> BundleSkins => Bundles.SelectMany(bundle => bundle.Rewards.Skip(2)).Select(reward => reward.Name);

    private static IEnumerable<WheelData> Wheels => SpinTables.SelectMany(name => Load<LuckySpinData>(name).wheelData);

    [Fact]
    public void CategoriesAndItemsSitWhereTheirIdsSay()
    {
        // The order counts too: a category moved within the table fails here.
        Assert.Equal(
            ["Boy Top", "Boy Head", "Girl Top", "Girl Head"],
            skins.skinCataDatas.Select(category => $"{category.character} {category.cata}"));
        Assert.All(skins.skinCataDatas, category =>
        {
            // Finding a category by its character and part must give this very object; a second
            // entry with the same pair would fail for one of the two.
            Assert.Same(category, skins.Category(category.character, category.cata));
            AssertCountsUp(category.skinDatas.Select(skin => skin.Id));
            Assert.Distinct(category.skinDatas.Select(skin => skin.shopPos));
        });

        Assert.Equal(Enum.GetValues<DecoCataType>(), decos.decoCataDatas.Select(category => category.cata));
        // Sorted first, so the room may layer its categories in any order, but each must appear
        // exactly once.
        Assert.Equal(Enum.GetValues<DecoCataType>(), Load<RoomLayout>("RoomLayout").layers.Select(layer => layer.cata).Order());
        Assert.All(decos.decoCataDatas, category =>
        {
            AssertCountsUp(category.decoDatas.Select(deco => deco.id));
            Assert.Distinct(category.decoDatas.Select(deco => deco.shopPos));
        });
    }

    [Fact]
    public void EverySkinDressesEverySlotOfItsCategoryWithArtThatExists()
    {
        var skeleton = new SkeletonData(Content, "characters/skeleton.json");

        Assert.All(skins.skinCataDatas, category => Assert.All(category.skinDatas, skin =>
        {
            // A slot left out would keep a piece of whatever was worn before.
            var family = $"{category.character}-{category.cata}".ToLowerInvariant();
            var file = $"{family}-{skin.Id}";
            // The slots of a category are those that hold its item 0 in the skeleton. For Boy Top
            // that is boy-top-0, and skin 3 must then fill the same slots with boy-top-3.
            var slots = skeleton.Slots.Where(slot => slot.Attachment == $"{family}-0").ToList();
            // Both sides are sorted, so the order in the table is free, but a missing, extra or
            // repeated slot fails.
            Assert.Equal(
                slots.Select(slot => (slot.Name, file)).Order(),
                skin.skinEquipDatas.Select(equip => (equip.slotName, equip.attachmentName)).Order());

            // A misspelt group, or a missing limb, would silently draw nothing.
            string[] needed = category.cata == CataType.Top ? ["leg", "shoe", "torso", "arm", "hand"] : ["hair-front"];
            Assert.Empty(needed.Except(skeleton.PartsOf(file)));
            // The other way round: art for a part that none of these slots carries fails as well.
            Assert.Empty(skeleton.PartsOf(file).Except(slots.Select(slot => slot.Part)));
        }));
    }

    [Fact]
    public void EveryItemCanBeGotTheWayItsCellSays()
    {
        var eventPrizes = EventGifts.Select(Key).ToList();
        var challengePrizes = ChallengeGifts.Select(Key).ToList();

        // Item 0 of each category is left out. The comma in the ending matters: Girl,Top,0 is
        // skipped, but Girl,Top,10 is not. The arms are tried in order, so an item marked for the
        // shop must be in a bundle whatever its price type, and a price type with no arm of its
        // own passes only if it is Video.
        Assert.All(Items.Where(item => !item.Key.EndsWith(",0", StringComparison.Ordinal)), item => Assert.True(item switch
        {
            { IsToShop: true } => BundleSkins.Contains(item.Key),
            { PriceType: PriceType.Coin } => item.Price > 0,
            { PriceType: PriceType.Challenge } => challengePrizes.Contains(item.Key),
            { PriceType: PriceType.Event } => eventPrizes.Contains(item.Key),
            { PriceType: PriceType.SocialLogin } => item.Key == SocialLoginGift,
            _ => item.PriceType == PriceType.Video,
        }));
    }

    [Fact]
    public void EveryGiftPaysAnAmountOrAnItemThatExists()
    {
        var items = Items.Select(item => item.Key).ToHashSet();
        var daily = DailyTables.SelectMany(name => Load<DailyGiftData>(name).data).SelectMany(day => day.giftData);
        // A wheel prize can pay its main prize or a backup, so one prize may give two gifts to
        // check.
        var spun = Wheels.SelectMany(wheel => wheel.prizeData).SelectMany(Payouts);
        var box = Load<GiftData>("GiftData");
        var boxed = box.skin.Select(skin => new Gift(DailyGiftType.Skin, skin.character, skin.cata, skin.skinId));

        Gift[] gifts = [.. daily, .. spun, .. boxed, new(DailyGiftType.Coin, box.numCoin), .. ChallengeGifts, .. EventGifts];
        // A gift with a key must name an existing item, and its number is not looked at. A gift
        // without one is coins or tokens and must pay more than zero. The key is also the message
        // on failure.
        Assert.All(gifts, gift => Assert.True(Key(gift) is { } key ? items.Contains(key) : gift.num > 0, Key(gift)));
        Assert.All(BundleSkins, skin => Assert.Contains(skin, items));
    }

    [Fact]
    public void EveryPictureDrawsAndEveryTermIsTranslated()
    {
        // Nullable, so that a picture left unset in a table ends up in the check below instead of
        // being passed over. Backup icons are included only for prizes that have a backup.
        Sprite?[] pictures =
        [
            .. Items.Select(item => item.Icon),
            .. decos.decoCataDatas.SelectMany(category => category.decoDatas).Select(deco => deco.Show),
            .. challenges.SelectMany(challenge => new[] { challenge.info.selectLevelIcon, challenge.info.progressIcon }),
            .. challenges.SelectMany(challenge => challenge.giftInfos).Select(line => line.Icon),
            .. Wheels.SelectMany(wheel => wheel.prizeData).Select(prize => prize.Icon),
            .. Wheels.SelectMany(wheel => wheel.prizeData).Where(HasBackup).Select(prize => prize.backupIcon),
            .. EventGifts.Select(gift => gift.PrizeIcon),
            eventPage.eventStageImg,
            shop.OverrideTokenIcon,
        ];
        Assert.All(pictures.Distinct(), picture => Assert.NotNull(picture?.Drawing));
        Assert.All(Items, item => Assert.Equal(new Vector2(120, 120), item.Icon.Size));
        // No two items may share an icon, or a player could not tell them apart in the shop.
        Assert.Distinct(Items.Select(item => item.Icon));

        // The keys of all English text files together; a name counts as translated when it is a
        // key in any of them.
        var terms = Content.List("text/en", "*.json").SelectMany(file => Content.ReadJson<Dictionary<string, string>>(file, TestRecords.Default).Keys);
        var named = challenges.Select(challenge => challenge.info.name).Append(eventPage.eventStageName);
        Assert.Empty(named.Except(terms));
    }

    [Fact]
    public void ChallengesOpenInTheGapsOfTheMainLevelsAndAnnounceWhatTheyPay()
    {
        // The table is not in the order of unlocking: the challenge at index 1 opens first, after
        // level 10, and the one at index 0 after level 30.
        Assert.Equal([30, 10], challenges.Select(challenge => challenge.info.unlockAfterLevel));
        Assert.All(challenges, challenge =>
        {
            Assert.InRange(challenge.info.totalLevelNum, 1, 10);
            // Besides the types, this makes sure that both lists have the same length, as Zip
            // below would silently drop the rest of the longer one.
            Assert.Equal(challenge.clearGift.Select(gift => gift.type), challenge.giftInfos.Select(line => line.Type));
            Assert.All(challenge.clearGift.Zip(challenge.giftInfos), pair =>
            {
                // Coins are announced by their amount as text, other gifts by the icon of the
                // item.
                if (pair.First.type == DailyGiftType.Coin)
                    Assert.Equal(pair.First.num.ToString(CultureInfo.InvariantCulture), pair.Second.describe);
                else
                    AssertShows(pair.First, pair.Second.Icon);
            });
        });
    }

    [Fact]
    public void TheEventHasThirtyRisingTiersThatShowWhatTheyPay()
    {
        Assert.Equal(Enumerable.Range(1, 30), tiers.Select(tier => tier.index));
        // Removing repeats and sorting changes nothing only if each tier needs more than the one
        // before: 10, 20, 20 would become 10, 20 and fail.
        Assert.Equal(tiers.Select(tier => tier.numTokenNeed).Distinct().Order(), tiers.Select(tier => tier.numTokenNeed));
        Assert.Contains(tiers, tier => tier.IsShowBottom);
        // A tier repeats the type and icon of its first free and first VIP gift in fields of its
        // own, and the two copies must agree. A tier without either gift throws here.
        Assert.All(tiers, tier =>
        {
            Assert.Equal((tier.freeGiftInfo[0].type, tier.freeGiftInfo[0].PrizeIcon), (tier.freeGiftType, tier.freeIcon));
            Assert.Equal((tier.vipGiftInfo[0].type, tier.vipGiftInfo[0].PrizeIcon), (tier.vipGiftType, tier.vipIcon));
        });
        Assert.All(EventGifts, gift => AssertShows(gift, gift.PrizeIcon));
    }

    [Theory]
    [InlineData("DailyGiftData", DailyGiftType.Coin)]
    [InlineData("EventDailyGiftData", DailyGiftType.EventToken)]
    public void EachOfSevenDaysHasAnAmountToDouble(string table, DailyGiftType currency)
    {
        var days = Load<DailyGiftData>(table).data;

        Assert.Equal(7, days.Count);
        // A day may hold other gifts too, but one of them must be in the currency of its table.
        Assert.All(days, day => Assert.Contains(day.giftData, gift => gift.type == currency));
    }

    [Fact]
    public void BothWheelsHaveEightSectorsThatCanBeWon()
    {
        Assert.All(SpinTables, name => Assert.Equal(2, Load<LuckySpinData>(name).wheelData.Count));
        Assert.All(Wheels, wheel =>
        {
            // Sorted positions must be 0 to 7, so no sector is empty and no two prizes share one.
            // The prizes may be listed in any order.
            Assert.Equal(Enumerable.Range(0, 8), wheel.prizeData.Select(prize => prize.wheelPos).Order());
            Assert.All(wheel.prizeData, prize => Assert.True(prize.chance > 0));
        });
    }

    [Fact]
    public void ShopPacksCostVideosAndPaySomething()
    {
        // These two offers are exempt from the amount check at the end, but not from the others.
        ShopPackInfo[] offers = [shop.Find("RemoveAds"), shop.Find("BundleChristmasStory")];

        Assert.Distinct(shop.Packs.Select(pack => pack.PackageName));
        Assert.Distinct(Bundles.Select(bundle => bundle.Rewards[0].Name));
        Assert.All(shop.Packs, pack => Assert.True(pack.Count > 0));
        // A bundle has its flag at index 0, so its amount is read from index 1; other packs have
        // theirs at index 0.
        Assert.All(shop.Packs.Except(offers), pack => Assert.True(pack.Rewards[Bundles.Contains(pack) ? 1 : 0].Amount > 0));
    }

    /// <summary>
    /// Compares by identity, so the icon must be the item's own object and not one that looks the
    /// same. Gifts other than skins and decorations pass unchecked, as they name no item.
    /// </summary>
    private void AssertShows(Gift gift, Sprite icon)
    {
        if (gift.type == DailyGiftType.Skin)
            Assert.Same(skins.Find(gift.character, gift.cata, gift.skinId).Icon, icon);
        else if (gift.type == DailyGiftType.Deco)
            Assert.Same(decos.Find(gift.decoCata, gift.decoId).Icon, icon);
    }

    /// <summary>
    /// Ids must equal their positions: 0, 1, 2 passes, while 0, 1, 3 or 1, 2, 3 fails. An empty
    /// list passes.
    /// </summary>
    private static void AssertCountsUp(IEnumerable<int> ids) => Assert.Equal(Enumerable.Range(0, ids.Count()), ids);

    /// <summary>
    /// Coins and tokens can be paid any number of times and need no backup; skins, decorations and
    /// the removal of ads have one.
    /// </summary>
    private static bool HasBackup(PrizeData prize) => prize.mainPrizeType is not (SpinGiftType.Coin or SpinGiftType.EventToken);

    private static IEnumerable<Gift> Payouts(PrizeData prize)
    {
        // The removal of ads is neither an item nor an amount, so such a prize is checked by its
        // backup alone.
        if (prize.mainPrizeType != SpinGiftType.RemoveAds)
        {
            yield return AsGift(prize.mainPrizeType, prize.num, prize.character, prize.cata,
                prize.skinId, prize.decoCata, prize.decoId);
        }
        if (HasBackup(prize))
        {
            yield return AsGift(prize.backupPrizeType, prize.backupNum, prize.backupCharacter, prize.backupCata,
                prize.backupSkinId, prize.backupDecoCata, prize.backupDecoId);
        }

        // Tokens become coins here too, which does no harm, as only the amount is checked for
        // either.
        static Gift AsGift(SpinGiftType type, int num, CharType who, CataType part, int skinId, DecoCataType layer, int decoId) =>
            type switch
            {
                SpinGiftType.Skin => new Gift(DailyGiftType.Skin, who, part, skinId),
                SpinGiftType.Deco => new Gift(DailyGiftType.Deco, layer, decoId),
                _ => new Gift(DailyGiftType.Coin, num),
            };
    }

    /// <summary>The item that a gift names; null for coins and tokens.</summary>
    private static string? Key(Gift gift) => gift.type switch
    {
        DailyGiftType.Skin => Key(gift.character, gift.cata, gift.skinId),
        DailyGiftType.Deco => Key(gift.decoCata, gift.decoId),
        _ => null,
    };

    /// <summary>
    /// The enum names as they are declared, such as Girl,Top,10. Bundle rewards and SocialLoginGift
    /// rely on this format.
    /// </summary>
    private static string Key(CharType character, CataType cata, int id) => $"{character},{cata},{id}";

    /// <summary>
    /// Two parts where a skin has three, so the keys of both kinds can share one set.
    /// </summary>
    private static string Key(DecoCataType cata, int id) => $"{cata},{id}";

    private static T Load<T>(string name) => DataAssets.Load<T>(Content, name);

    /// <summary>
    /// The fields that skins and decorations have in common, with the key that gifts refer to.
    /// </summary>
    private sealed record Item(string Key, Sprite Icon, PriceType PriceType, int Price, bool IsToShop);
}
