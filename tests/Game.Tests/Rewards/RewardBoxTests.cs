/*
 * Drives the reward box directly through its TurnOn overloads, and once through the social login
 * that ends in it. Each case hands over gifts and a callback, takes the gifts one after another
 * and checks what was paid, what was shown and how often the callback ran. The game and the
 * counter are fields, but xUnit creates a new instance for each case, so nothing carries over.
 */
namespace DoodleDuo.Tests;

public sealed class RewardBoxTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();
    /// <summary>
    /// Raised by the callback given to TurnOn, to prove that it runs once for each box.
    /// </summary>
    private int completions;

    private ChallengeClearPanelController Box => game.Screens.ChallengeClearPanel;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_challenges_gifts_are_paid_at_once_and_then_shown_together_and_one_by_one()
    {
        // The second round reuses the box with fewer gifts, two after four, so cells left from the
        // first must be hidden.
        foreach (var skins in new[] { 3, 1 })
        {
            List<Gift> gifts = [.. Enumerable.Range(1, skins).Select(id => Top(id).ToGift()), new(DailyGiftType.Coin, 40)];
            Box.TurnOn(gifts, true, () => completions++);
            // The skins are owned as soon as the box turns on, before any tap.
            Assert.All(gifts[..skins], gift => Assert.True(game.Progress.Owns(gift)));
            Assert.Equal(gifts.Count, Box.giftParent.Tree().Count(part => part is { Name: "Cell", IsShown: true }));

            game.Step().TakeGift();
            // A second claim straight after the first must be ignored, or it would skip the first
            // of the single gifts.
            Box.OnClaimClaimButtonClick();
            Assert.False(game.Shows("RewardBox/Claim"));
            foreach (var gift in gifts)
            {
                // Coins have no icon of their own and use the box's; skins show no amount.
                Assert.Equal((gift.ItemIcon() ?? Box.CoinIcon, gift.type.IsCounted() ? "40" : null), game.ShownGift());
                // The back key must not close the box or skip a gift.
                game.Back().TakeGift();
            }
        }

        // Two boxes of 40 coins each.
        Assert.Equal((2, 80, true), (completions, game.Coins, game.Screens.IsBackable));
    }

    [Fact]
    public void The_box_takes_no_claim_until_it_has_stood_open_for_three_seconds()
    {
        List<Gift> gifts = [new(DailyGiftType.Coin, 10), new(DailyGiftType.Coin, 20)];
        Box.TurnOn(gifts, false, () => completions++);
        game.Pass(2.9);
        // Calls the handler directly while the button is hidden, at 2.9 seconds. The first gift
        // must stay; 0.2 seconds later the claim is accepted.
        Box.OnClaimClaimButtonClick();
        Assert.Equal((false, "x10"), (game.Shows("RewardBox/Claim"), game.Text("RewardBox/Prize/Amount")));

        game.Pass(0.2).Tap("RewardBox/Claim");
        Assert.Equal((Box.CoinIcon, "20"), game.ShownGift());
    }

    [Fact]
    public void A_pack_pays_only_skins_that_are_missing_and_shows_no_box_when_there_is_nothing_to_pay()
    {
        // Each list pays at most one skin that is still missing. The first two lists give both
        // skins between them, and the third has nothing left to give.
        List<List<GiftSkinChanceData>> lists = [[Top(1), Top(2)], [Top(1), Top(2)], [Top(1)]];
        Box.TurnOn(lists, DailyGiftType.Coin, 30, () => completions++, null);
        Assert.Equal((Box.CoinIcon, "x30"), game.ShownGift());
        // One tap for the coins and one for each of the two skins.
        game.TakeGift().TakeGift().TakeGift();
        Assert.Equal((1, 30), (completions, game.Coins));
        Assert.All(lists[0], skin => Assert.True(game.Progress.Owns(skin.ToGift())));

        // Both skins are owned now and there are no coins, so the callback has to run at once
        // without a box; otherwise the caller would wait for ever.
        Box.TurnOn(lists, DailyGiftType.Coin, 0, () => completions++, null);
        Assert.Equal((2, false, true), (completions, game.Shows("RewardBox"), game.Screens.IsBackable));
    }

    [Fact]
    public void The_login_gift_needs_consent()
    {
        var gift = new Gift(DailyGiftType.Skin, CharType.Girl, CataType.Top, 10);
        // Cancelling the consent ends the login without a gift, and the login popup stays usable
        // for the second try.
        game.Tap("Home/Social").Tap("SocialLogin/Login").Pass(0.5).Tap("Consent/Cancel").Pass(0.5);
        Assert.False(game.Progress.Owns(gift));

        game.Tap("SocialLogin/Login").Pass(0.5).Tap("Consent/Continue");
        Assert.Equal((gift.ItemIcon(), null), game.ShownGift());
        game.TakeGift();
        // The login can be rewarded once, so its button and popup are gone afterwards.
        Assert.Equal((true, false, false), (game.Progress.Owns(gift), game.Shows("Home/Social"), game.Shows("SocialLogin")));
    }

    private static GiftSkinChanceData Top(int id) =>
        new() { character = CharType.Boy, cata = CataType.Top, skinId = id, chance = 1 };
}
