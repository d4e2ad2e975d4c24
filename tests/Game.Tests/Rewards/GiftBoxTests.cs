/*
 * Follows the gift box that comes after a win at levels such as 5, 10 and 20, and the chapter gift
 * that follows it at 10 and 20. OpenBox fixes the random draw, solves the level and leaves the box
 * open. The cases then claim, skip or interrupt it, and check the coins, the skins and whether the
 * back key is on. Ordinary wins add 5 coins to the sums.
 */
namespace DoodleDuo.Tests;

public sealed class GiftBoxTests
{
    /// <summary>
    /// Shares of the random range on either side of the border between the two kinds of gift: 0.5
    /// still gives a skin, 0.51 gives coins.
    /// </summary>
    private const double DrawsSkin = 0.5, DrawsCoins = 0.51;

    [Fact]
    public void The_open_box_takes_every_click_but_the_counters_and_is_still_open_after_the_shop()
    {
        using var game = OpenBox(DrawsCoins);
        // The tap throws because the open box covers the button below it.
        Assert.Throws<InvalidOperationException>(() => game.Tap("Play/Back"));
        Assert.True(game.Back().Shows("GiftBox"));

        game.PokeAt(game.Screens.Owner.Children.Single(child => child.Name == "Coins").CanvasCenter).Settle().Tap("Shop/Back");
        // The opening animation must stand at its end after the shop, not play again, and the gift
        // must still be the same 50 coins.
        Assert.Equal(1, game.Screens.giftAnim.Progress);
        Assert.Equal("50", game.Text("GiftBox/Amount"));

        game.WatchVideo("GiftBox/Claim");
        Assert.Equal((50, false, true), (game.Coins, game.Shows("GiftBox"), game.Screens.IsBackable));
        // The 50 from the box and 5 for the win.
        Assert.Equal(55, game.Tap("Win/NoThanks").Coins);
    }

    [Fact]
    public void The_one_missing_skin_is_drawn_and_with_none_missing_the_box_holds_coins()
    {
        using var game = TestGame.AtLevel(5).Drawing(DrawsSkin);
        var skins = DataAssets.Load<GiftData>(App.Content, "GiftData").skin.ConvertAll(skin => skin.ToGift());
        // Grants all skins but the first, so the draw has a single candidate left.
        skins.Skip(1).ToList().ForEach(game.Progress.Grant);
        game.Solve().WatchVideo("GiftBox/Claim");
        Assert.True(game.Progress.Owns(skins[0]));
        Assert.Equal(0, game.Coins);

        var box = game.Screens.giftAnim.Owner.Parent!.Get<GiftPanelController>();
        // Opens the box again with the same draw. It still asks for a skin, but none is missing
        // now, so coins must take its place.
        box.TurnOn(null);
        Assert.Equal((true, "COIN GIFT"), (box.IsCoinGift, box.TitleText.Text));
    }

    [Fact]
    public void Without_a_video_the_box_stays_and_skipping_pays_nothing()
    {
        using var game = OpenBox(DrawsCoins).Offline();
        // The refused video must leave the box open, or the tap on Skip would find nothing.
        game.Tap("GiftBox/Claim").Tap("NoVideo/Ok").Tap("GiftBox/Skip");
        Assert.Equal((0, true), (game.Coins, game.Screens.IsBackable));
    }

    [Fact]
    public void The_back_key_stays_off_from_the_gift_box_until_the_chapter_gift_closes()
    {
        using var game = OpenBox(DrawsCoins, level: 10).Tap("GiftBox/Skip");
        // Skipping closes the first box, but the chapter gift is next, so the back key must not
        // come on in between.
        Assert.False(game.Screens.IsBackable);
        Assert.Equal("20", game.ShownGift().Item2);

        game.Offline().WaitFor("RewardBox/Video").Tap("RewardBox/Video").Tap("NoVideo/Ok");
        Assert.False(game.Screens.IsBackable);

        game.Host.Network = NetworkKind.Local;
        game.WatchVideo("RewardBox/Video");
        // The 20 of the chapter gift and 5 for the win; the skipped box added nothing.
        Assert.Equal((25, true), (game.Coins, game.Screens.IsBackable));
    }

    [Fact]
    public void Rewards_that_come_after_declining_are_paid_but_move_the_game_on_no_further()
    {
        using var game = OpenBox(DrawsCoins, level: 20);
        // The 50 coins arrive although the box was skipped. The back key is still off because the
        // chapter gift is up by then.
        game.RewardLate("GiftBox/Claim", meanwhile: "GiftBox/Skip");
        Assert.Equal((50, false), (game.Coins, game.Screens.IsBackable));

        game.RewardLate("RewardBox/Video", meanwhile: "RewardBox/NoThanks");
        // The level is 21, one past the start: a late reward must not advance the game a second
        // time.
        Assert.Equal((50 + 5 + 20, 21), (game.Coins, game.Level));
    }

    [Theory]
    [InlineData(DrawsCoins)]
    [InlineData(DrawsSkin)]
    public void The_opening_draws_none_of_the_art_it_reveals_on_the_frames_that_show_it(double draw)
    {
        // On a dense screen, where the rays turn from a coarser bitmap than the one they show from at rest.
        const int width = 1215, height = 2160;
        using var game = TestGame.AtLevel(5).Drawing(draw);
        // Draws once beforehand, so bitmaps for what is already visible are not made during the
        // opening.
        game.Host.Draw(width, height);
        // Collects background work in a queue that the handler below empties itself, which makes
        // each frame repeatable.
        game.Host.Backlog = [];
        var (bitmaps, madeWhileOpening) = (App.Runtime.Renderer.Bitmaps, 0);
        game.Host.Stepped += () =>
        {
            while (game.Host.Backlog.TryDequeue(out var work))
                work.RunSynchronously();
            // Taken after the queued work has run, so only bitmaps made by the drawing itself are
            // counted.
            var before = bitmaps.Held.Bitmaps;
            game.Host.Draw(width, height);
            if (game.Screens.giftAnim.Current?.Name == GiftPanelController.OpenState)
                madeWhileOpening += bitmaps.Held.Bitmaps - before;
        };

        // Draws the hinted stroke to win, then lets the opening run on for 1.5 seconds past the
        // appearance of the skip button.
        game.Draw(game.Hint).WaitFor("GiftBox/Skip").Pass(1.5);
        Assert.Equal(0, madeWhileOpening);
    }

    /// <summary>
    /// The draw has to be fixed before the level is solved, since the win picks the gift.
    /// </summary>
    private static TestGame OpenBox(double draw, int level = 5) => TestGame.AtLevel(level).Drawing(draw).Solve();
}
