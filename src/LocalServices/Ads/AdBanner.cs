/*
 * Draws the banner of the local ads SDK and changes its ad every 30 seconds. Build lays out the
 * hidden strip and hands its parts to the component; activation then starts CRRotate, which fills
 * them from the house ad whose turn it is. A click reaches the caller first and then swaps the
 * slogan for that ad's reply, until the next change.
 */
using Kelvo.Ads;

namespace LocalServices;

/// <summary>A strip that shows the house ads in turn. It stands still, so it neither distracts nor costs a redraw.</summary>
internal sealed class AdBanner : Component
{
    private const float Height = 100;
    private const float SecondsPerAd = 30;

    public required Box ground;
    public required Picture mascot;
    public required Label title;
    public required Label slogan;

    /// <summary>
    /// Counts on without wrapping, as InTurn takes the remainder. It is raised before use, so it
    /// names the ad on display, which Reply relies on; with three ads the order is 1, 2, 0.
    /// </summary>
    private int turn;

    /// <summary>Makes a hidden banner. It is as wide as the canvas, so only the position's height counts.</summary>
    public static SceneObject Build(SceneObject parent, SdkBannerPosition position, Action onClick)
    {
        var edge = position switch
        {
            SdkBannerPosition.TopLeft or SdkBannerPosition.TopCenter or SdkBannerPosition.TopRight => Anchor.Top,
            SdkBannerPosition.CenterLeft or SdkBannerPosition.Centered or SdkBannerPosition.CenterRight => Anchor.Center,
            _ => Anchor.Bottom,
        };
        var strip = parent.Child("Banner").Hide().At(edge, 0, 0).Pivoted(edge).Sized(Stage.Width, Height);
        var banner = strip.Add(new AdBanner
        {
            ground = strip.Add(new Box(Look.Cream)),
            mascot = strip.Child("Mascot").At(Anchor.Left, 84, -2).Sized(124, 84).Add(new Picture()),
            title = strip.Child("Name").Fill(160, 12, 110, 42).AddTitle(null, 36),
            slogan = strip.Child("Slogan").Fill(160, 60, 110, 8).AddText(null, 23),
        });
        // An inset of 96 from the bottom of a strip 100 high leaves a line of 4 along its top.
        strip.Child("Edge").Fill(bottom: Height - 4).Add(new Box(Look.Plum));
        var tag = strip.Child("Tag").At(Anchor.Right, -56, -2).Sized(60, 36);
        tag.Add(new Box(Look.Plum) { Radius = 12 });
        tag.Child("Text").Fill().AddText("AdTag", 22).Color = Look.Cream;
        strip.Add(new Button(onClick + banner.Reply) { Dips = false });
        return strip;
    }

    protected override void OnActivate() => Run(CRRotate());

    private void Reply() => slogan.Term = HouseAd.InTurn(turn).Reply;

    private IEnumerable<Wait> CRRotate()
    {
        while (true)
        {
            var ad = HouseAd.InTurn(++turn);
            ground.Color = ad.Ground;
            mascot.Sprite = ad.Mascot;
            title.Term = ad.Name;
            slogan.Term = ad.Slogan;
            yield return Wait.Seconds(SecondsPerAd);
        }
    }
}
