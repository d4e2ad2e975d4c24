/*
 * Builds one prize of a tier as a button carrying its picture, amount and state marks. EventTrack
 * makes two for a row and passes their parts to the EventTierItem; nothing here hides a mark, so
 * they all start out visible.
 */
namespace DoodleDuo;

/// <summary>Builds one side of an event tier's row.</summary>
internal sealed class PrizeCard
{
    public PrizeCard(SceneObject row, string name, Color color, float x)
    {
        // The click is attached by EventTrack, once the row's item exists.
        Button = row.BlankButton(name, color, 240, 172, null).At(x, 0);
        var card = Button.Owner;
        card.Get<Box>().Radius = 34;
        Shine = card.Art("Shine", "ui/winter/shine").At(0, 4).Owner;
        Prize = card.Icon("Icon", null, 0);
        Amount = card.Title("Amount", null, 34, 120).At(Anchor.Bottom, 0, 30);
        Lock = card.Icon("Lock", "ui/lock", 60).At(Anchor.TopRight, -16, -18).Owner;
        // This veil has the card's size and radius and comes after the prize and the lock, so it
        // pales them, while the claim tag added later stays clear.
        Tick = card.Card("Tick", Color.White.WithAlpha(0.55f), 240, 172, 34).Owner;
        Tick.Icon("Icon", "ui/check", 76).At(Anchor.TopRight, -18, -22);
        ClaimTag = card.Card("Claim", Theme.Green, 112, 44, 22).At(Anchor.TopRight, -36, -8).Owner;
        ClaimTag.Title("Caption", "Claim", 24, 92);
    }

    public Button Button { get; }

    public SceneObject Shine { get; }

    public Picture Prize { get; }

    public Label Amount { get; }

    public SceneObject Lock { get; }

    public SceneObject Tick { get; }

    public SceneObject ClaimTag { get; }
}
