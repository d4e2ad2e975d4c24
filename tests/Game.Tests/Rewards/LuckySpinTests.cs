/*
 * Spins the free wheel and the video wheel and compares the sector under the pointer with the
 * prize paid. Aim turns a wanted sector into a fixed random draw, so it has to run before the spin
 * button is tapped. SpinAndCheck does a whole round and takes the gift, which leaves the wheel
 * ready for the next. Other cases break off a spin by closing, quitting or a late reward, or
 * change the date to see which wheel is offered.
 */
namespace DoodleDuo.Tests;

public sealed class LuckySpinTests
{
    private const int FreeWheel = 0, VideoWheel = 1;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sector_under_the_pointer_is_the_prize_paid(bool isClockwise)
    {
        using var game = AtWheel();
        game.Screens.spinPopup.isClockwise = isClockwise;
        SpinAndCheck(game, FreeWheel, sector: 3);
        for (var sector = 0; sector < 8; sector++)
            SpinAndCheck(game, VideoWheel, sector);
        // The count stands at 1 before the first spin; one free spin and eight video spins follow.
        Assert.Equal(1 + 9, App.Prefs.GetInt("TotalSpinCount"));
    }

    [Fact]
    public void The_free_wheel_turns_once_a_day()
    {
        using var game = AtWheel();
        Assert.True(game.Screens.luckySpinNoti.IsActive);
        game.Tap("Wheel/Free/Spin").TakeGift().Back();
        Assert.False(game.Screens.luckySpinNoti.IsActive);
        // Today's free turn stays used after a restart, so the video wheel is offered.
        Assert.True(game.Restart().Tap("ChallengeList/Close").Tap("Home/Spin").Shows("Wheel/Video"));
        // Setting the clock back a day must not give a second free turn. The next step moves it
        // two days on, one day past the spin, and the free wheel returns.
        Assert.True(game.Back().PassDays(-1).Tap("Home/Spin").Shows("Wheel/Video"));
        Assert.True(game.Back().PassDays(2).Tap("Home/Spin").Shows("Wheel/Free"));
    }

    [Fact]
    public void A_turning_wheel_cannot_be_closed_or_left()
    {
        // Starts the spin and stops one second into it, while the wheel is still turning.
        using var game = Aim(AtWheel(), FreeWheel, sector: 0).Poke("Wheel/Spin").Pass(1);
        // Calls four ways out directly on the screens and the popup. Each has to be ignored until
        // the prize is in.
        game.Screens.OnBackButtonClick(false);
        game.Screens.spinPopup.OnCloseButtonClick();
        game.Screens.TurnOffAllPopup();
        game.Screens.OnPlusButtonClick();
        game.Pass(1);
        Assert.Equal((true, false, 0), (game.Shows("Wheel"), game.Screens.ShopPanel.Owner.IsActive, game.Coins));
        game.TakeGift().Tap("Wheel/Close");
        // Once the gift is taken the wheel closes normally and leaves no popup behind.
        Assert.Equal((10, 0), (game.Coins, game.Screens.popups.Count));
    }

    /// <summary>
    /// After 1 second the wheel is still turning, after 5 the prize box is up.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void Quitting_in_mid_spin_or_at_the_box_pays_once(double seconds)
    {
        using var game = Aim(AtWheel(), FreeWheel, sector: 3).Poke("Wheel/Spin").Pass(seconds);
        // The first restart may pay a pending prize of 100; the second must not pay it again.
        Assert.Equal(100, game.Restart().Restart().Coins);
    }

    [Fact]
    public void Removed_ads_survive_quitting_in_mid_spin_and_are_not_won_twice()
    {
        // Sector 3 of the video wheel removes ads. It has a backup of 200 coins for players who
        // already have that.
        using var game = Aim(AtVideoWheel(), VideoWheel, sector: 3);
        // Watches the ad for 5.5 seconds, closes it and quits one second into the spin that
        // follows.
        game.WaitUntil(() => GameAds.IsRewardReady("test")).Tap("Wheel/Spin").Pass(5.5).Poke("Ad/Close").Pass(1).Restart();
        Assert.Equal((true, 0), (GameAds.IsAdsRemoved(), game.Coins));

        // The draw is still aimed at the same sector, so the second win has to fall back on the
        // coins.
        game.Tap("ChallengeList/Close").Tap("Home/Spin").WatchVideo("Wheel/Spin");
        Assert.Equal(("x200", 200), (game.ShownGift().Item2, game.Coins));
    }

    [Theory]
    [InlineData(SpinGiftType.Skin)]
    [InlineData(SpinGiftType.Deco)]
    public void A_backup_that_is_an_item_is_paid_too(SpinGiftType type)
    {
        using var game = AtWheel();
        // Changes the backup in the loaded data, then grants the main prize, because the backup is
        // only paid when the main one is already owned.
        var prize = Prizes(game, FreeWheel)[1];
        (prize.backupPrizeType, prize.backupSkinId, prize.backupDecoId) = (type, 2, 2);
        game.Progress.Grant(prize.MainGift()!);
        Aim(game, FreeWheel, sector: 1).Tap("Wheel/Spin");
        Assert.Equal((true, 0), (game.Progress.Owns(prize.BackupGift()!), game.Coins));
    }

    [Fact]
    public void A_reward_that_comes_after_closing_still_pays()
    {
        // The ad is closed and the wheel left before the reward arrives, and the 20 coins must
        // still come without the wheel reopening.
        using var game = Aim(AtVideoWheel(), VideoWheel, sector: 0).RewardLate("Wheel/Spin", meanwhile: "Wheel/Close");
        Assert.Equal((20, false), (game.Coins, game.Shows("Wheel")));
    }

    [Fact]
    public void The_event_has_its_own_wheel_until_it_ends()
    {
        using var game = AtWheel(new Setup { EventOpen = true });
        var sector = Prizes(game, FreeWheel).FindIndex(prize => prize.mainPrizeType == SpinGiftType.EventToken);
        Aim(game, FreeWheel, sector).Tap("Wheel/Spin").TakeGift();
        Assert.Equal(Prizes(game, FreeWheel)[sector].num, game.Progress.numToken);

        // Thirty days on the event is over, so Prizes now reads the regular wheel and the same
        // sector number stands for another prize.
        game.Back().PassDays(30).Tap("Home/Spin");
        SpinAndCheck(game, FreeWheel, sector);
    }

    [Fact]
    public void The_introduction_leads_to_the_wheel_and_is_not_shown_after_a_spin()
    {
        // Level 21 with no spin yet is what brings up the introduction.
        using var game = TestGame.AtHome(new Setup { Level = 21, Store = prefs => prefs.SetInt("TotalSpinCount", 0) });
        game.Tap("WheelIntro/Spin").Tap("Wheel/Free/Spin");
        Assert.False(game.Restart().Shows("WheelIntro"));
    }

    /// <summary>
    /// Level 21 replaces any level in the given setup; its other settings are kept.
    /// </summary>
    private static TestGame AtWheel(Setup? setup = null) =>
        TestGame.AtHome((setup ?? new Setup()) with { Level = 21 }).Tap("Home/Spin");

    /// <summary>
    /// Marks the free turn as used today, so the wheel opens on its video side.
    /// </summary>
    private static TestGame AtVideoWheel() => AtWheel(new Setup { Store = _ => StoredDate.WriteToday("LastFreeSpin") });

    /// <summary>
    /// Asks anew at each call whether the event runs, so the table follows a change of date within
    /// a test.
    /// </summary>
    private static List<PrizeData> Prizes(TestGame game, int wheel) =>
        (LiveEvent.IsRunning ? game.Progress.eventLuckySpinData : game.Progress.luckySpinData).wheelData[wheel].prizeData;

    /// <summary>
    /// Fixes the draw at the middle of a sector's slice of the total chance, away from its borders.
    /// With chances 10, 30 and 60, sector 1 gives (10 + 30 / 2) / 100 = 0.25.
    /// </summary>
    private static TestGame Aim(TestGame game, int wheel, int sector)
    {
        var chances = Prizes(game, wheel).ConvertAll(prize => prize.chance);
        return game.Drawing((chances[..sector].Sum() + chances[sector] / 2) / chances.Sum());
    }

    private static void SpinAndCheck(TestGame game, int wheel, int sector)
    {
        var (popup, prize, coins) = (game.Screens.spinPopup, Prizes(game, wheel)[sector], game.Coins);
        var pointer = game.Find("Wheel/Pointer").CanvasCenter;
        Aim(game, wheel, sector);
        _ = wheel == FreeWheel ? game.Tap("Wheel/Free/Spin") : game.WatchVideo("Wheel/Video/Spin");

        var icons = wheel == FreeWheel ? popup.normalSpinIcons : popup.vipSpinIcons;
        // Finds the winner from the picture alone: the icon whose centre is nearest the pointer
        // after the wheel has stopped.
        var underPointer = icons.MinBy(icon => Vector2.Distance(icon.Owner.CanvasCenter, pointer))!;
        Assert.Equal((sector, prize.Icon), (icons.IndexOf(underPointer), underPointer.Sprite));
        // Clockwise turns have a negative rotation.
        Assert.Equal(popup.isClockwise, (wheel == FreeWheel ? popup.normalSpin : popup.vipSpin).Rotation < 0);
        Assert.Equal(prize.Icon, game.ShownGift().Item1);
        // The coins are in before the gift is taken from the box. This holds for prizes whose num
        // is coins, or 0 for items; a token prize adds its num to numToken instead and would fail
        // here.
        Assert.Equal(coins + prize.num, game.Coins);
        // A prize without a main gift is the removal of ads. Coins cannot be owned, so for counted
        // gifts the balance above is the check.
        Assert.True(prize.MainGift() is { } gift ? gift.type.IsCounted() || game.Progress.Owns(gift) : GameAds.IsAdsRemoved());
        game.TakeGift();
    }
}
