namespace Engine;

/// <summary>
/// A video on black, in place of the game's picture and sound. It goes at its end, on a tap or the back key, or when it
/// cannot be played.
/// </summary>
public sealed class FullScreenMovie : Takeover
{
    private readonly VideoSurface surface = new(Stage.Width, Stage.Height);

    private FullScreenMovie() { }

    /// <summary>The result is destroyed when the movie is over.</summary>
    public static FullScreenMovie Play(VideoSource source)
    {
        var screen = App.Stage.Overlay.Child("Movie").Fill();
        var movie = screen.Add(new FullScreenMovie());
        screen.Add(new Box(Color.Black));
        screen.Add(new Button(movie.Leave) { Dips = false });
        screen.Add(new MediaView()).ShowVideo(movie.surface);
        var playback = screen.Add(new VideoPlayback { IsSolo = true });
        playback.Finished += movie.Leave;
        playback.Failed += movie.Leave;
        playback.Prepare(source, movie.surface);
        playback.Play(loop: false);
        return movie;
    }

    protected internal override void OnDestroyed() => surface.Dispose();

    protected override void OnBackKey() => Leave();
}
