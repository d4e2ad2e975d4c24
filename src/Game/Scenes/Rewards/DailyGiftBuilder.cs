namespace DoodleDuo;

internal static class DailyGiftBuilder
{
    public static DailyGiftPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "DailyGift", null, 560, 600);
        return frame.Wire(new DailyGiftPopupController { anim = frame.Anim });
    }
}
