namespace DoodleDuo;

/// <summary>Enlarges a picture until it covers its rectangle, which it would otherwise only fit inside.</summary>
public sealed class ImageAutoFit : Component
{
    public bool AutoDestroy = true;

    protected override void OnFirstFrame()
    {
        var sprite = Owner.Get<Picture>().Sprite!.Size;
        var ratio = Owner.Extent.X / Owner.Extent.Y / (sprite.X / sprite.Y);
        Owner.Scale *= MathF.Max(ratio, 1 / ratio);
        if (AutoDestroy)
            Remove();
    }
}
