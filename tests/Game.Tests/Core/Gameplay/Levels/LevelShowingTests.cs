namespace DoodleDuo.Tests;

public sealed class LevelShowingTests
{
    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(40, true, 1)]
    [InlineData(40, false, 60)]
    public void A_level_shows_once_its_pictures_are_made_in_the_background_or_after_a_second_at_the_latest(
        int level, bool isBackgroundRun, int framesHidden)
    {
        // After level 3 the game expects level 4, and has its pictures drawn while the player is at work.
        using var game = TestGame.AtLevel(3);
        game.Host.Draw();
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
