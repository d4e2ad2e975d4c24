using Kelvo.Promo;

namespace DoodleDuo;

/// <summary>The framed tile on Home that shows the promotions whose location is "home".</summary>
public static class PromoSlotBuilder
{
    private const float FrameWidth = 6;

    private static readonly Color Plum = Color.Hex(0x3b2a3a);
    private static readonly Color Yellow = Color.Hex(0xffd166);

    public static void Build(SceneObject slot)
    {
        var tile = new SceneObject("Promo").Fill(FrameWidth, FrameWidth, FrameWidth, FrameWidth);
        tile.Add(new Box(Color.Black));
        tile.Add(new MediaView());
        tile.Add(new Button());
        var player = tile.Add(new KelvoPromoPlayer { location = "home", autoPlay = true });
        tile.Add(new PromoSlot { player = player });

        // Laid over the picture, whose square corners it hides.
        var frame = tile.Child("Frame").Fill(-FrameWidth, -FrameWidth, -FrameWidth, -FrameWidth);
        frame.Add(new Box(Color.Clear) { Radius = 16, OutlineWidth = FrameWidth + 1, OutlineColor = Plum });
        var tag = frame.Child("Tag").At(Anchor.Bottom, 0, 2).Sized(54, 30);
        tag.Add(new Box(Yellow) { Radius = 12, OutlineWidth = 4, OutlineColor = Plum });
        tag.Child("Text").Fill().Add(new Label { Term = "PromoTag", FontSize = 17, Color = Plum });
        tile.MoveUnder(slot);
    }
}
