namespace LocalServices;

/// <summary>One drawing of a house ad. It swings from where it stands, by a shift and a turn in degrees, and back.</summary>
/// <param name="Seconds">The time of one way; 0 for a drawing that stands still.</param>
internal sealed record AdLayer(
    Sprite Art, float X = 0, float Y = 0, float ShiftX = 0, float ShiftY = 0, float Turn = 0, float Seconds = 0, float Delay = 0)
{
    public void AddTo(SceneObject scene)
    {
        var layer = scene.Child("Layer").At(X, Y);
        layer.Add(new Picture(Art)).UseNaturalSize();
        if (Seconds <= 0)
            return;
        Swing(layer.TweenPosition(new Vector2(X + ShiftX, Y + ShiftY), Seconds));
        Swing(layer.TweenRotation(Turn, Seconds));
    }

    private void Swing(Tween oneWay) => oneWay.Eased(Ease.Smooth).Delayed(Delay).Forever(backAndForth: true);
}
