namespace Kelvo.ExtensionMethods;

public static class ImageExtension
{
    /// <summary>Sets a picture on its anchor by its sprite's pivot, which is the middle, at a multiple of the sprite's size.</summary>
    public static void UpdatePivot(this Picture image, float scale)
    {
        if (image.Sprite is { } sprite)
            image.Owner.Pivoted(Anchor.Center).At(0, 0).Size = sprite.Size * scale;
    }
}
