namespace DoodleDuo;

/// <summary>Rewards that are earned but wait for an animation. Quitting grants them, so that none is lost.</summary>
public sealed class PendingGrants
{
    private readonly List<PendingGrant> owed = [];

    /// <param name="grant">Changes progress only: it may run as the game quits, when nothing more is shown.</param>
    public static PendingGrant Owe(Action grant)
    {
        var owed = App.State<PendingGrants>().owed;
        owed.Add(new PendingGrant(grant, owed));
        return owed[^1];
    }

    /// <summary>Grants all that is still owed, oldest first.</summary>
    public static void SettleAll()
    {
        var owed = App.State<PendingGrants>().owed;
        while (owed.Count > 0)
            Log.Guard(owed[0].Settle);
    }
}
