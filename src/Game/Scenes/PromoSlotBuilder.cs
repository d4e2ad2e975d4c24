/*
 * Builds a yellow frame around a black screen that carries the view, the button and the player,
 * and gives the player to a PromoSlot on the frame.
 */
using Kelvo.Promo;

namespace DoodleDuo;

/// <summary>The framed tile on Home that shows the promotions whose location is "home".</summary>
public static class PromoSlotBuilder
{
    private const float Margin = 10;

    public static void Build(SceneObject slot)
    {
        var frame = new SceneObject("PromoFrame").Fill();
        frame.Add(new Box(Theme.Yellow) { Radius = 12, OutlineWidth = Theme.Outline, OutlineColor = Theme.Ink });
        // The inset leaves 10 units of the frame in sight on each side.
        var screen = frame.Child("Promo").Fill(Margin, Margin, Margin, Margin);
        screen.Add(new Box(Color.Black));
        screen.Add(new MediaView());
        screen.Add(new Button());
        frame.Add(new PromoSlot { player = screen.Add(new KelvoPromoPlayer { location = "home", autoPlay = true }) });
        var tag = frame.Card("Tag", Theme.Cream, 56, 32, radius: 12).At(Anchor.Bottom, 0, 2);
        tag.Owner.Text("Text", "PromoTag", 17, 44, 26);
        // Attached last, so that the slot receives a finished tile.
        frame.MoveUnder(slot);
    }
}
