/*
 * Builds the shop page as one scrolling column of offers paid for by watching videos. Each row
 * helper adds its card to the list and returns the item that controls it, so the order of the
 * calls is the order of the rows. The items are then handed to the panel, and the page's
 * controller is added last. Names such as "Coins3" or "BundlePrince" are also keys into the pack
 * catalogue, so a row and its pack must be renamed together.
 */
namespace DoodleDuo;

internal static class ShopBuilder
{
    private const int CoinPacks = 5;
    private const int TokenPacks = 3;
    /// <summary>
    /// Larger packs are marked as "more": coin packs 3 to 5 here, and token packs 2 and 3 by the
    /// next constant.
    /// </summary>
    private const int CoinPacksBeforeMore = 2;
    private const int TokenPacksBeforeMore = 1;

    public static ShopPanelController Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "Shop").AsPage("ShopTitle");
        // Leaves the header and the banner's strip free, so that no row scrolls beneath them.
        var window = frame.Root.Child("List").Fill(top: Theme.HeaderHeight, bottom: Theme.BannerHeight);
        var scroll = window.ScrollList(new StackLayout { IsColumn = true, Spacing = 14, Padding = 8 });
        var list = scroll.Content;

        var removeAds = RemoveAdsRow(list);
        FreeRow(list, isCoin: true);
        List<ShopBundleItem> bundles = [BundleRow(list, "BundlePrince", Theme.Blue), BundleRow(list, "BundlePrincess", Theme.Lilac)];
        // The list must be made at once. The query has side effects and is read twice below, so a
        // lazy one would build its rows late and then a second time.
        var coins = Enumerable.Range(1, CoinPacks).Select(size => CoinRow(list, size)).ToList();
        var freeTokens = FreeRow(list, isCoin: false);
        var tokens = Enumerable.Range(1, TokenPacks).Select(size => TokenRow(list, size)).ToList();

        frame.Root.Add(new ShopPanel
        {
            ScrollView = scroll,
            ShopRemoveAdsItem = removeAds,
            BundleItems = bundles,
            CoinPackItems = [.. coins, .. tokens],
            Items = [.. bundles, .. coins, freeTokens, .. tokens],
            ButtonShowMore = list.TextButton("More", "ShopMore", "ui/down", Theme.Blue, null, 290, 76),
            ButtonShowLess = list.TextButton("Less", "ShopLess", "ui/up", Theme.Blue, null, 290, 76),
        });
        return frame.Root.Add(new ShopPanelController { Anim = frame.Anim });
    }

    private static Sprite Art(string name) => App.Content.Sprite($"ui/{name}");

    /// <summary>
    /// The caption of the watch button doubles as the text that the item updates.
    /// </summary>
    private static SceneObject RemoveAdsRow(SceneObject list)
    {
        var row = new ShopRow(list, "RemoveAds", Theme.Peach, Art("no-ads"));
        row.Heading("Title", "ShopRemoveAds");
        row.SmallPrint("ShopRemoveAdsLine", PackVideos.AdFreeChances);
        return row.Root.Add(new ShopRemoveAdsItem { ButtonWatchAds = row.Watch, TextAmount = row.Watch.Caption() }).Owner;
    }

    /// <summary>
    /// One flag picks the name, colour, picture, term and amount together, so that the coin and
    /// token rows cannot mix them.
    /// </summary>
    private static ShopFreeItem FreeRow(SceneObject list, bool isCoin)
    {
        var row = isCoin
            ? new ShopRow(list, "FreeCoins", Theme.Mint, Art("coin"))
            : new ShopRow(list, "FreeTokens", Theme.Sky, Art("token"));
        row.Heading("Amount", isCoin ? "ShopCoins" : "ShopTokens", isCoin ? ShopFreeItem.Coins : ShopFreeItem.Tokens);
        row.SmallPrint("ShopWatchOne");
        row.Watch.Shiny().Caption().Term = "ShopFree";
        // Pink sets the free offer apart from the other watch buttons.
        row.Watch.Owner.Get<Box>().Color = Theme.Pink;
        return row.Root.Add(new ShopFreeItem { ButtonBuy = row.Watch, IsCoin = isCoin });
    }

    /// <summary>
    /// Builds both the normal and the event amount in the same place, and hands each to the item
    /// along with the double tag, so that it can show one or the other. The amount comes from the
    /// pack's first reward, so a coin pack needs at least one.
    /// </summary>
    private static ShopCoinItem CoinRow(SceneObject list, int size)
    {
        var (row, item) = PackRow(list, $"Coins{size}", Color.White, $"coins-{size}", size > CoinPacksBeforeMore);
        var amount = item.Info.Rewards[0].Amount;
        item.NormalAmountText = Golden(row.Heading("Amount", "ShopCoins", amount));
        item.EventAmountText = Golden(row.Heading("Amount", "ShopCoins", amount * ShopCoinItem.EventFactor));
        item.X2Tag = row.Root.Card("Double", Theme.Red, 62, 40, 20).At(Anchor.TopLeft, 40, -24).Owner;
        item.X2Tag.Title("Caption", "ShopDouble", 24, 48);
        return item;

        // Colours the label and returns its owner, because the item holds scene objects rather
        // than labels.
        static SceneObject Golden(Label label)
        {
            label.Color = Theme.Yellow;
            return label.Owner;
        }
    }

    private static ShopCoinItem TokenRow(SceneObject list, int size)
    {
        var (row, item) = PackRow(list, $"Tokens{size}", Theme.Sky, $"tokens-{size}", size > TokenPacksBeforeMore);
        row.Heading("Amount", "ShopTokens", item.Info.Rewards[0].Amount);
        return item;
    }

    /// <summary>
    /// The parts that coin and token packs share. It returns the row too, since the callers still
    /// have to add their heading to it. The name must be in the catalogue, because the pack's video
    /// count is read from it straight away.
    /// </summary>
    private static (ShopRow, ShopCoinItem) PackRow(SceneObject list, string name, Color color, string picture, bool isMore)
    {
        var pack = PackVideos.Catalogue.Find(name);
        var row = new ShopRow(list, name, color, Art(picture));
        row.SmallPrint("ShopWatchMany", pack.Count);
        var item = new ShopCoinItem { Info = pack, IsMore = isMore, ButtonWatchAds = row.Watch, TextAmount = row.Watch.Caption() };
        return (row, row.Root.Add(item));
    }

    /// <summary>
    /// A bundle has a wider layout than a pack row, so it builds its own card. The name also forms
    /// the title's term: "BundlePrince" looks up "ShopBundlePrince".
    /// </summary>
    private static ShopBundleItem BundleRow(SceneObject list, string name, Color color)
    {
        var pack = PackVideos.Catalogue.Find(name);
        var card = list.Card(name, color, ShopRow.Width, 196, 34).Owner;
        var glow = card.Child("Glow").Fill(15, 15, 15, 15);
        // The rays fill the glow and would otherwise spill over the card's edge, 15 units further
        // out.
        glow.ClipsChildren = true;
        glow.Child("Rays").Fill().Add(new Picture(Art("rays")) { Color = Color.White.WithAlpha(0.35f) }).Owner.Add(new ImageAutoFit());
        card.Title("Title", $"Shop{name}", 36, 380).At(Anchor.TopLeft, 216, -36).Align = Anchor.Left;
        card.Title("Line", "ShopOnlyOnce", 21, 224).At(Anchor.TopRight, -128, -38);

        // Three tiles take 3 * 116 + 2 * 14 = 376 of the 400, so a fourth would overrun the strip.
        var contents = card.Child("Contents").Sized(400, 116).At(Anchor.BottomLeft, 220, 74);
        contents.Add(new StackLayout { Spacing = 14, Align = 0 });
        var skins = DataAssets.Load<SkinDatabase>(App.Content, "SkinDatabase");
        foreach (var skin in pack.BundleSkins())
            Tile(contents, skins.Find(skin.character, skin.cata, skin.skinId).Icon);
        // The coins come last, after one tile for each skin, and only this tile has an amount.
        Tile(contents, Art("coins-2")).Title("Amount", null, 28, 100).At(Anchor.Bottom, 0, 22).Text = $"x{pack.BundleCoins()}";

        var watch = ShopRow.WatchButton(card).Shiny().At(Anchor.BottomRight, -118, 74);
        return card.Add(new ShopBundleItem { Info = pack, ButtonWatchAds = watch, TextAmount = watch.Caption() });
    }

    /// <summary>
    /// The sprite is set afterwards because the icon helper takes a name, while the callers already
    /// hold a sprite.
    /// </summary>
    private static SceneObject Tile(SceneObject contents, Sprite picture)
    {
        var tile = contents.Card("Tile", Theme.Cream, 116, 116).Owner;
        tile.Icon("Icon", null, 98).Sprite = picture;
        return tile;
    }
}
