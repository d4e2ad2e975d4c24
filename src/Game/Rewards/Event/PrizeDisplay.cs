/*
 * Sizes a prize's picture by its sprite, and shows its amount only if its type is counted.
 */
namespace DoodleDuo;

/// <summary>How the event's rows, banner and overlay show a prize.</summary>
internal static class PrizeDisplay
{
    private const float TallestAtFullSize = 300;
    private const float TallScale = 0.5f;

    /// <summary>
    /// The test is strict: a sprite 300 high keeps the usual scale, while one 301 high gets 0.5
    /// whatever the usual scale is.
    /// </summary>
    public static float ScaleOf(Sprite sprite, float usualScale) => sprite.Size.Y > TallestAtFullSize ? TallScale : usualScale;

    public static void ShowPicture(Picture picture, Sprite sprite, float usualScale)
    {
        picture.ShowAtNaturalSize(sprite);
        picture.Owner.Scaled(ScaleOf(sprite, usualScale));
    }

    public static void ShowAmount(Label label, DailyGiftType type, int amount)
    {
        label.Text = $"{amount}";
        label.Owner.Show(type.IsCounted());
    }
}
