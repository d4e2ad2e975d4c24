namespace DoodleDuo.Tests;

public sealed class IdleTests
{
    /// <summary>What a frame may allocate while the couple only breathe: a collection every few seconds would show as a stutter.</summary>
    private const long MostBytesAFrame = 1024;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1836, 3264)]
    public void A_screen_at_rest_allocates_next_to_nothing_a_frame(int width, int height)
    {
        using var game = TestGame.AtHome(new Setup { Level = 5, Coins = 500 });
        var (frames, bytes, counting) = (0, 0L, false);
        game.Host.Stepped += () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Draw(width, height);
            if (!counting)
                return;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        };

        // Once every bitmap of Home is made, and the letters are cached.
        game.Pass(3);
        counting = true;
        game.Pass(2);

        Assert.InRange(bytes / frames, 0, MostBytesAFrame);
    }
}
