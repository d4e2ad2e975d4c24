namespace LocalServices;

/// <summary>An ad for a made-up product. Its texts are terms; the reply is what a click on it gets.</summary>
internal sealed record HouseAd(string Name, string Slogan, string Reply, Color Ground, Sprite Mascot, AdLayer[] Layers)
{
    public static HouseAd[] All => App.Content.Shared(static content => content.ReadJson<HouseAd[]>("data/HouseAds.json", LocalRecords.Default));

    public static HouseAd InTurn(int turn) => All[turn % All.Length];
}
