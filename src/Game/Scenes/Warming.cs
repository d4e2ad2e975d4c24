namespace DoodleDuo;

/// <summary>Work that is done in the background while the game starts, so that no screen stutters when it first opens.</summary>
internal static class Warming
{
    /// <summary>The loading screen waits for these.</summary>
    public static Action[] ForLoading() => [Parse("ui/logo"), () => _ = Couple.Create(App.Content).Bounds];

    /// <summary>Home waits for these; what is left of them after two seconds makes the second half of the loading bar.</summary>
    public static Action[] ForHome() => [.. ParseAll("ui", SearchOption.TopDirectoryOnly), .. ParseAll("room", SearchOption.TopDirectoryOnly)];

    /// <summary>Starts on all the art, with what is needed soonest first.</summary>
    public static void Begin() => App.Host.RunInBackground(() =>
    {
        foreach (var job in Everything())
            Log.Guard(job);
    });

    /// <summary>The large pictures that many screens share take longer than a frame to draw, so their bitmaps are made early.</summary>
    public static void ExpectBackgrounds()
    {
        var bitmaps = App.Runtime.Renderer.Bitmaps;
        foreach (var path in new[] { "ui/pattern", "ui/night-stars", "ui/beam" })
            bitmaps.Expect(App.Content.Sprite(path));
        foreach (var path in new[] { "ui/glow", "ui/rays" })
            bitmaps.Expect(App.Content.Sprite(path), new Vector2(PrizeScene.LightSize));

        // Once they turn, the rays are drawn from a coarser bitmap.
        Picture.ExpectTurning(App.Content.Sprite("ui/rays"), new Vector2(PrizeScene.LightSize));
    }

    private static IEnumerable<Action> Everything()
    {
        foreach (var job in ForLoading().Concat(ForHome()))
            yield return job;
        foreach (var job in new[] { "ui", "room", "characters/icons" }.SelectMany(folder => ParseAll(folder, SearchOption.AllDirectories)))
            yield return job;
        foreach (var part in Repertoire.Of(App.Content).Skeleton.Pictures)
            yield return () => _ = part.Drawing;
    }

    private static IEnumerable<Action> ParseAll(string folder, SearchOption depth) =>
        App.Content.List(folder, "*.svg", depth).Select(file => Parse(Path.ChangeExtension(file, null)));

    private static Action Parse(string sprite) => () => _ = App.Content.Sprite(sprite).Drawing;
}
