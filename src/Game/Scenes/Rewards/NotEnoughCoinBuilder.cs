namespace DoodleDuo;

internal static class NotEnoughCoinBuilder
{
    public static NotEnoughCoinPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "NotEnoughCoin", null, 560, 600);
        return frame.Wire(new NotEnoughCoinPopupController { anim = frame.Anim });
    }
}
