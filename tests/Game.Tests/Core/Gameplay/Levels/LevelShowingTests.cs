namespace DoodleDuo.Tests;

public sealed class LevelShowingTests
{
    [Theory]
    [InlineData(4, true, true, 0)]
    [InlineData(40, true, true, 1)]
    [InlineData(40, false, true, 60)]
    [InlineData(40, true, false, 1)]
    public void A_level_shows_once_its_pictures_are_made_in_the_background_or_after_a_second_at_the_latest(
        int level, bool isBackgroundRun, bool drawsEachFrame, int framesHidden)
    {
        // After level 3 the game expects level 4, and has its pictures drawn while the player is at work. A game that
        // draws no more frames, such as one played by a script, must not wait for a frame to start them.
        using var game = TestGame.AtLevel(3);
        game.Host.Draw();
        if (drawsEachFrame)
            game.Host.Stepped += () => game.Host.Draw();
        game.Host.Backlog = [];
        var picture = game.Find("Play/Picture");

        GameManager.Ins.CreateLevel(level);
        var hidden = 0;
        for (var frames = 0; frames < 1.5 / HeadlessHost.FrameSeconds; frames++)
        {
            game.Step();
            if (isBackgroundRun)
            {
                while (game.Host.Backlog.TryDequeue(out var work))
                    work.RunSynchronously();
            }

            hidden += picture.Opacity == 0 ? 1 : 0;
        }

        Assert.Equal((framesHidden, 1), (hidden, picture.Opacity));
    }
}
