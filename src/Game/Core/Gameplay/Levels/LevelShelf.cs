namespace DoodleDuo;

/// <summary>
/// Holds the level in play and the one most likely to follow. Their pictures are drawn in the background before they are
/// needed, and the bitmaps of all other levels are freed.
/// </summary>
internal sealed class LevelShelf
{
    private (string Template, LevelFile File)? current, next;

    private static BitmapCache Bitmaps => App.Runtime.Renderer.Bitmaps;

    /// <summary>The level in play can be shown without a frame drawing its pictures. Those not under way are started.</summary>
    public bool IsReady => current is not { } level || Bitmaps.HasMade(level.File.Sprites);

    public LevelFile Take(string template)
    {
        Put(ref current, template);
        return current!.Value.File;
    }

    public void Expect(string template)
    {
        try
        {
            Put(ref next, template);
        }
        catch (ContentException)
        {
            // There is none after the last level, and a broken one is reported when it is played.
        }
    }

    private void Put(ref (string Template, LevelFile File)? place, string template)
    {
        var leaving = place?.File.Sprites ?? [];
        place = template == current?.Template ? current
            : template == next?.Template ? next
            : (template, LevelFile.Load(App.Content, template));
        foreach (var sprite in leaving.Except(current?.File.Sprites ?? []).Except(next?.File.Sprites ?? []))
            Bitmaps.Release(sprite);
        foreach (var sprite in place!.Value.File.Sprites)
            Bitmaps.Expect(sprite);
    }
}
