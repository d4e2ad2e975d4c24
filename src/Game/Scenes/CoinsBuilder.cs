/*
 * Builds the coin counter and, separately, the layer on which coins and tokens fly. BuildCounter
 * returns a coin icon of the kind BuildFlights takes as its target. Both draw their pill through
 * Counter, so the flight layer's own bar has the same size and offset as the counter.
 */
namespace DoodleDuo;

/// <summary>The coin counter, which floats over every screen, and the coins and tokens that fly to it.</summary>
internal static class CoinsBuilder
{
    private const float Width = 176;
    private const float Height = 60;
    private const float RowY = -Theme.HeaderHeight / 2;
    private const float PieceSize = 56;

    /// <summary>Returns the counter's coin.</summary>
    public static SceneObject BuildCounter(SceneObject canvas)
    {
        var counter = Counter(canvas, "Coins");
        // CanvasManager.Ins is read at the click, so it need not be set while the counter is being
        // built.
        counter.Add(new Button(() => CanvasManager.Ins.OnPlusButtonClick()));
        counter.Card("Plus", Theme.Green, 48, 48, 24).At(Anchor.Right, -Height / 2, 0).Owner.Icon("Icon", "ui/plus", 34);
        // Counter adds the coin icon before the balance, which makes it child 0; anything added
        // ahead of it there would be returned instead.
        return counter.Children[0];
    }

    public static void BuildFlights(SceneObject canvas, SceneObject coinTarget, SceneObject tokenBox)
    {
        var flights = canvas.Child("Flights").Fill();
        // The pill covers 20 to 196 from the right edge and this bar 234 to 310, so they stay
        // apart.
        var tokenBar = flights.Card("TokenBar", Color.White, 76, 76, 38).At(Anchor.TopRight, -Width - 96, RowY).Owner;
        flights.Add(new CoinEffect
        {
            coinTemplate = Piece("Coin", "ui/coin"),
            coinTarget = coinTarget,
            coinBar = Counter(flights, "CoinBar"),
            tokenTemplate = Piece("Token", "ui/token"),
            tokenTarget = tokenBar.Icon("Icon", "ui/token", 64).Owner,
            tokenBar = tokenBar,
            tokenBox = tokenBox,
        });
    }

    private static SceneObject Counter(SceneObject parent, string name)
    {
        var pill = parent.Card(name, Color.White, Width, Height, Height / 2).At(Anchor.TopRight, -Width / 2 - 20, RowY).Owner;
        pill.Icon("Coin", "ui/coin", 68).At(Anchor.Left, 14, 0);
        var balance = pill.Text("Balance", null, 30, 72, 44).At(-3, 0);
        balance.Wraps = false;
        balance.Owner.Add(new HintNumTextController { NumText = balance });
        return pill;
    }

    private static Template<SceneObject> Piece(string name, string sprite) =>
        new(name, piece => piece.Sized(PieceSize, PieceSize).Add(new Picture(App.Content.Sprite(sprite))).Owner);
}
