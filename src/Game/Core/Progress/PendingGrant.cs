namespace DoodleDuo;

/// <summary>One reward of <see cref="PendingGrants"/>.</summary>
public sealed class PendingGrant
{
    private readonly Action grant;
    private readonly List<PendingGrant> owed;

    internal PendingGrant(Action grant, List<PendingGrant> owed)
    {
        this.grant = grant;
        this.owed = owed;
    }

    /// <summary>Grants it, unless it has been settled or cancelled already.</summary>
    public void Settle()
    {
        if (owed.Remove(this))
            grant();
    }

    /// <summary>Drops it, for a reward that has been paid some other way.</summary>
    public void Cancel() => owed.Remove(this);
}
