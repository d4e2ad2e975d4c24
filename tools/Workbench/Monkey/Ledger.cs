/*
 * Turns rises in the game's saved progress into payments that two purses will accept, and throws a
 * GameFault when a mark falls or a balance rises with nothing due to explain it. The constructor
 * registers the marks, each with a reader, the last value seen and perhaps a reaction to a rise.
 * Audit reads the marks first, whose reactions make rewards due in both purses, and only then lets
 * the purses match their balances against them. Monkey audits after a stepped frame, and calls
 * EndRun before it restarts the game.
 */
using DoodleDuo;

namespace Workbench;

/// <summary>
/// Keeps its own books of what the player has earned, from the marks of progress and the videos watched, and holds the game's
/// payments against them. No mark may ever go back.
/// </summary>
internal sealed partial class Ledger
{
    /// <summary>
    /// These occasions have fixed names, so a second win or spin replaces an unpaid first one in
    /// Purse.Allow instead of adding to it.
    /// </summary>
    private const string Win = "the win";
    private const string Spin = "the spin";

    private readonly TestGame game;
    private readonly Tally reached;
    private readonly Purse coins, tokens;
    private readonly List<Mark> marks = [];
    /// <summary>
    /// Outlives EndRun, so a restart does not earn a second free claim on the same day.
    /// </summary>
    private readonly Dictionary<string, DateOnly> lastDays = [];

    public Ledger(TestGame game, Tally reached)
    {
        (this.game, this.reached) = (game, reached);
        // A purse takes the balance it finds here as its base, so what the save already holds
        // needs no reward to explain it.
        coins = new Purse(DailyGiftType.Coin, () => Progress.numCoin);
        tokens = new Purse(DailyGiftType.EventToken, () => Progress.numToken);
        WatchLevels();
        WatchDailyRewards();
        WatchEvent();
        WatchBelongings();
    }

    private DynamicDataManager Progress => game.Progress;

    public void Audit()
    {
        // Comes before the marks, because their reactions ask TakeVideoFor about a video.
        WatchForVideo();
        foreach (var mark in marks)
        {
            // The right side is evaluated from left to right: the old value is taken, then the new
            // one is read and stored. A jump from 3 to 5 is thus reported once, with 3.
            var (before, now) = (mark.Value, mark.Value = mark.Read());
            if (now < before)
                throw new GameFault($"Progress went back: {mark.Name}, from {before} to {now}.");
            if (now > before)
                mark.OnRise?.Invoke(before);
        }

        // Must follow the marks, so that a reward paid in the very frame its mark rises is already
        // due. One paid later stays due until then.
        coins.Audit();
        tokens.Audit();
    }

    /// <summary>Books what was paid on quitting. Whatever is still due after that has lapsed.</summary>
    public void EndRun()
    {
        // Matches payments made while quitting before the dues are cleared. From then on each
        // purse expects the next balance it reads to be unchanged.
        Audit();
        coins.EndRun();
        tokens.EndRun();
    }

    private static Gift Coins(int amount) => new(DailyGiftType.Coin, amount);

    private static Gift Tokens(int amount) => new(DailyGiftType.EventToken, amount);

    private void WatchLevels()
    {
        // The reaction gets the top level from before the rise, which is the level just won: going
        // from 12 to 13 pays only if level 12 is being played and won.
        Watch("the top level", () => Progress.curTopLevel, level =>
        {
            // A skip raises it too, and so does the jump over a challenge's place.
            if (!PlayerController.Ins.IsWin || game.Level != level)
                return;
            reached.Count("first clears");
            Allow(Win, Coins(CanvasManager.WinNormalCoin), Tokens(CanvasManager.WinNormalToken));
        });
        foreach (var (id, challenge) in Progress.challengeData.Challenges.Index())
        {
            Watch($"the levels of challenge {id}", () => Progress.challengeCurLevel[id], _ => reached.Count("challenge levels"));
            // Has no reaction: it is watched only so that an opened challenge cannot close again.
            Watch($"the opening of challenge {id}", () => Progress.challengeUnlock[id]);
            Watch($"the clearing of challenge {id}", () => Progress.challengeClear[id],
                _ => AllowAll("challenges cleared", challenge.clearGift));
        }
    }

    private void WatchDailyRewards()
    {
        WatchLadder("daily gifts", "DailyGiftNum", "DailyGiftData");
        WatchLadder("event gifts", "EventRewardNum", "EventDailyGiftData");
        var wheels = Progress.luckySpinData.wheelData.Concat(Progress.eventLuckySpinData.wheelData);
        var sectors = wheels.SelectMany(wheel => wheel.prizeData);
        // The spin count does not tell which sector came up, so the prizes of both wheels are
        // alternatives, and one payment per currency may match any of them.
        Gift[] prizes = [.. sectors.SelectMany(prize => new[] { prize.MainGift(), prize.BackupGift() }).OfType<Gift>()];
        Watch("the spins", () => App.Prefs.GetInt(SpinPopupController.TotalSpinCountString), _ =>
        {
            reached.Count("spins");
            if (!TakeVideoFor(game.Screens.spinPopup))
                OnceADay("free spins");
            Allow(Spin, prizes);
        });
    }

    /// <summary>
    /// The count before the claim is the row of the table: a rise from 2 to 3 pays data[2]. With a
    /// video a gift of 50 is due as 100, and 50 alone would not match.
    /// </summary>
    private void WatchLadder(string name, string key, string table) => Watch(name, () => App.Prefs.GetInt(key), day =>
    {
        OnceADay(name);
        var factor = TakeVideoFor(game.Screens.DailyGiftPopup) ? 2 : 1;
        var gifts = DataAssets.Load<DailyGiftData>(App.Content, table).data[day].giftData;
        AllowAll(name, gifts.Select(gift => new Gift(gift.type, gift.num * factor)));
    });

    private void WatchEvent()
    {
        // With the gate closed, the game clears away what an event has left.
        if (!GameData.Ins.XmasEvent)
            return;
        // Tokens may only grow while this mark is watched. Coins have no mark, so their balance
        // may fall.
        Watch("the tokens", () => Progress.numToken);
        Watch("the pass", () => Progress.IsBuyEventVip ? 1 : 0);
        foreach (var (id, tier) in Progress.eventGiftData.giftData.Index())
        {
            Watch($"free prize {id}", () => Progress.eventFreePrizeGet[id], _ => AllowAll("event prizes", tier.freeGiftInfo));
            Watch($"pass prize {id}", () => Progress.eventVipPrizeGet[id], _ => AllowAll("event prizes", tier.vipGiftInfo));
        }
    }

    private void WatchBelongings()
    {
        foreach (var (who, what) in Progress.skinData.skinCataDatas.Select(shelf => (shelf.character, shelf.cata)))
            Watch($"the {who} {what} skins", () => Progress.GetCurOwnSkin(who, what).Sum(), _ => reached.Count("skins"));
        foreach (var shelf in Progress.decoData.decoCataDatas)
            Watch($"the {shelf.cata} decorations", () => Progress.GetCurOwnDeco(shelf.cata).Sum(), _ => reached.Count("decorations"));
    }

    /// <param name="onRise">Is told the value before.</param>
    private void Watch(string name, Func<int> read, Action<int>? onRise = null) =>
        marks.Add(new Mark(name, read, onRise) { Value = read() });

    private void OnceADay(string what)
    {
        // Comparing with <= also covers a calendar moved back: after a claim on the 5th, one on
        // the 4th fails and one on the 6th passes.
        if (lastDays.TryGetValue(what, out var last) && App.Clock.Today <= last)
            throw new GameFault($"One of the {what} was paid twice: on {last:O}, and again on {App.Clock.Today:O}.");
        lastDays[what] = App.Clock.Today;
    }

    /// <summary>Allows one payment in each currency, of any of these.</summary>
    private void Allow(string occasion, params Gift[] alternatives)
    {
        // Both purses get the whole list, and each keeps only the amounts in its own currency.
        coins.Allow(occasion, alternatives);
        tokens.Allow(occasion, alternatives);
    }

    private void AllowAll(string what, IEnumerable<Gift> gifts)
    {
        reached.Count(what);
        // The index keeps equal gifts of one claim apart, so two gifts of 50 are both due and
        // together explain a rise of 100.
        foreach (var (i, gift) in gifts.Index())
            Allow($"{what} (gift {i} of frame {App.Clock.Frame})", gift);
    }

    private sealed record Mark(string Name, Func<int> Read, Action<int>? OnRise)
    {
        public int Value { get; set; }
    }
}
