using DoodleDuo;

namespace Workbench;

/// <summary>One currency's side of the <see cref="Ledger"/>: every rise of the balance must use up rewards that were due.</summary>
internal sealed class Purse(DailyGiftType currency, Func<int> readBalance)
{
    /// <summary>Rewards may arrive in the same frame. The explanation with the fewest is taken.</summary>
    private const int MostAtOnce = 5;

    private readonly List<(string Occasion, int[] Amounts)> due = [];
    private int balance = readBalance();
    private bool hasRestarted;

    /// <summary>Allows one payment, of any of these gifts. It replaces what the same occasion allowed before.</summary>
    public void Allow(string occasion, IEnumerable<Gift> alternatives)
    {
        due.RemoveAll(reward => reward.Occasion == occasion);
        if (alternatives.Where(gift => gift.type == currency).Select(gift => gift.num).Distinct().ToArray() is [_, ..] amounts)
            due.Insert(0, (occasion, amounts));
    }

    public bool IsDue(string occasion) => due.Exists(reward => reward.Occasion == occasion);

    public void Audit()
    {
        var (before, now) = (balance, readBalance());
        if (now < 0)
            throw new GameFault($"The {currency} balance is {now}.");
        if (hasRestarted && now != before)
            throw new GameFault($"A restart changed the {currency} balance from {before} to {now}.");
        if (now > before && !Enumerable.Range(1, MostAtOnce).Any(count => TryUseUp(now - before, count, 0)))
        {
            var open = string.Join("; ", due.Select(reward => $"{string.Join(" or ", reward.Amounts)} for {reward.Occasion}"));
            throw new GameFault($"{now - before} {currency} paid twice, or for nothing. Due were: {(open == "" ? "none" : open)}.");
        }

        (balance, hasRestarted) = (now, false);
    }

    public void EndRun()
    {
        due.Clear();
        hasRestarted = true;
    }

    /// <summary>Looks for that many rewards that add up to the sum, the latest first.</summary>
    private bool TryUseUp(int sum, int count, int from)
    {
        for (var i = from; i < due.Count && sum > 0; i++)
        {
            if (Array.Exists(due[i].Amounts, amount => count == 1 ? amount == sum : TryUseUp(sum - amount, count - 1, i + 1)))
            {
                due.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
