namespace DoodleDuo;

/// <summary>
/// Has the bitmaps of something that shows later drawn in the background now. A prize's scene shows all at once or part way
/// through a show, and the frame that first showed it would otherwise draw them: its light alone takes longer than a frame.
/// </summary>
public static class ArtInAdvance
{
    /// <summary>For an object, shown or not, and all that it holds and shows.</summary>
    /// <param name="scale">The object's scale to the canvas once it stands, whatever it is now.</param>
    /// <param name="fadesIn">Text that fades in is drawn from a bitmap, and still text is not.</param>
    public static void Expect(SceneObject target, float scale, bool fadesIn)
    {
        if (target.Find<Picture>() is { } picture)
        {
            // On the frame that first shows it, it is drawn as if it grew into place, from the bitmap it has at its natural
            // scale. Rays turn, and are drawn from a bitmap of their own.
            picture.Expect();
            if (target.Find<GiftIconEffect>() != null)
                picture.Expect(turning: true);
            else if (scale != 1)
                picture.Expect(scale);
        }

        if (fadesIn)
            target.Find<Label>()?.Expect();
        foreach (var child in target.Children)
        {
            if (child.IsActive)
                Expect(child, scale * child.Scale.X, fadesIn);
        }
    }

    /// <summary>Its scale to the canvas as it stands now.</summary>
    public static float ScaleOf(SceneObject? target) => target == null ? 1 : target.Scale.X * ScaleOf(target.Parent);
}
