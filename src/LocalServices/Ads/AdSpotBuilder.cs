/*
 * Lays out the full-screen ad that AdSpot then runs. Build stacks the ad's ground, its animated
 * pitch, the header with countdown and close button, and the offer. AddHeader creates the AdSpot,
 * because it owns the parts that the countdown changes, and AddOffer needs that spot for its
 * clicks.
 */
namespace LocalServices;

internal static class AdSpotBuilder
{
    private const float HeaderY = -80;

    public static AdSpot Build(SceneObject parent, HouseAd ad, bool isRewarded)
    {
        var root = new SceneObject("Ad").Fill();
        root.BlocksPointer = true;
        root.Add(new Box(ad.Ground));
        AddPitch(root, ad);
        var spot = AddHeader(root, isRewarded);
        AddOffer(root, ad, spot);
        // Comes last, so the parent never holds a half-built ad.
        root.MoveUnder(parent);
        return spot;
    }

    private static void AddPitch(SceneObject root, HouseAd ad)
    {
        var scene = root.Child("Scene").At(0, -50);
        foreach (var layer in ad.Layers)
            layer.AddTo(scene);
        // Drops from 440 to 405, where its lower edge is at 345, just above the slogan's upper
        // edge at 343.
        var name = root.Child("Name").At(0, 440).Sized(680, 120);
        name.AddTitle(ad.Name, 88);
        name.TweenY(405, 0.6f).Eased(Ease.OutBounce);
        root.Child("Slogan").At(0, 315).Sized(660, 56).AddText(ad.Slogan, 38);
    }

    private static AdSpot AddHeader(SceneObject root, bool isRewarded)
    {
        var header = root.Child("Header").At(Anchor.TopLeft, 24, HeaderY).Pivoted(Anchor.Left).Sized(556, 108);
        header.AddCard(Look.Cream, radius: 54);
        var timer = header.Child("Timer").At(Anchor.Left, 54, 0).Sized(80, 80);
        timer.AddCard(Look.Yellow, radius: 40);
        var doneMark = timer.Child("Done").Fill().Hide();
        doneMark.AddCard(Look.Green, radius: 40);
        doneMark.Child("Tick").Sized(52, 52).AddIcon("tick");
        // The insets leave 108 - 68 - 22 = 18 in height, so a radius of 9 rounds the ends fully.
        var track = header.Child("Track").Fill(110, 68, 40, 22);
        track.Add(new Box(Look.Peach) { Radius = 9 });

        var close = root.Child("Close").At(Anchor.TopRight, -72, HeaderY).Sized(96, 96);
        // The card's Box has to sit on this very object, since AdSpot looks it up here to turn the
        // button green.
        close.AddCard(Look.Pink, radius: 48);
        close.Child("Icon").Sized(54, 54).AddIcon("close");
        var spot = root.Add(new AdSpot
        {
            isRewarded = isRewarded,
            count = timer.Child("Count").Fill().AddText(null, 46),
            status = header.Child("Status").Fill(104, 16, 32, 46).AddText(null, 28),
            progress = track.Child("Progress").Fill().Add(new Box(Look.Pink) { Radius = 9 }),
            doneMark = doneMark,
            closeButton = close,
        });
        close.Add(new Button(spot.Close));
        return spot;
    }

    private static void AddOffer(SceneObject root, HouseAd ad, AdSpot spot)
    {
        var footnote = root.Child("Footnote").At(0, -560).Sized(660, 80).AddText("AdFootnote", 26);
        root.Child("Offer").At(0, -445).Sized(400, 110).AddButton("AdOffer", Look.Pink, spot.Click);
        // The click only changes the footnote here; the ad stays open and its count runs on.
        spot.Clicked += () =>
        {
            footnote.Term = ad.Reply;
            footnote.FontSize = 32;
        };
    }
}
