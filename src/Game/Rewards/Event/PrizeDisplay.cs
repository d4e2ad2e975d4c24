namespace DoodleDuo;

/// <summary>How the event's rows, banner and overlay show a prize.</summary>
internal static class PrizeDisplay
{
    private const float TallestAtFullSize = 300;
    private const float TallScale = 0.5f;

    /// <summary>A skin or a decoration, which has no amount.</summary>
    public static bool IsItem(DailyGiftType type) => type is DailyGiftType.Skin or DailyGiftType.Deco;

    public static float ScaleOf(Sprite sprite, float usualScale) => sprite.Size.Y > TallestAtFullSize ? TallScale : usualScale;

    public static void ShowPicture(Picture picture, Sprite sprite, float usualScale)
    {
        picture.Sprite = sprite;
        picture.UseNaturalSize();
        picture.Owner.Scaled(ScaleOf(sprite, usualScale));
    }

    public static void ShowAmount(Label label, DailyGiftType type, int amount)
    {
        label.Text = $"{amount}";
        label.Owner.Show(!IsItem(type));
    }
}
