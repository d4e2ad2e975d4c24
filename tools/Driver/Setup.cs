namespace DoodleDuo.Driver;

/// <summary>The saved state and the surroundings that a <see cref="TestGame"/> starts from.</summary>
public sealed record Setup
{
    /// <summary>The top level.</summary>
    public int Level { get; init; } = 1;

    public int Coins { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Opens the live event's gate, on a day within its season.</summary>
    public bool EventOpen { get; init; }

    /// <summary>Lets the login chain, the rating popup and the event's introduction appear; otherwise they count as seen.</summary>
    public bool Greetings { get; init; }

    /// <summary>The text of remote-config.json.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>Stores further preferences, after all the others.</summary>
    public Action<Preferences>? Store { get; init; }

    /// <summary>Prepares the host or its data folder before the first start.</summary>
    public Action<HeadlessHost>? Arrange { get; init; }

    /// <summary>Stores the progress of a player who is past the first launch.</summary>
    public void StoreIn(Preferences prefs)
    {
        prefs.SetInt("CurTopLevel", Level);
        prefs.SetInt("NumCoin", Coins);
        foreach (var key in new[] { "IsAgreePolicy", "IsPlayStory", "IsFirstLaunch" })
            prefs.SetInt(key, 1);
        if (Greetings)
            return;
        foreach (var key in new[] { "IsRated", "TotalSpinCount", "IsFirstEventShow" })
            prefs.SetInt(key, 1);
        var today = new DateTimeOffset(App.Clock.Now.Date, App.Clock.Now.Offset).ToString("O");
        foreach (var key in new[] { "LastLoginDay", "DailyGiftGetTime" })
            prefs.SetString(key, today);
        if (EventOpen)
            prefs.SetString("EventRewardGetTime", today);

        // Never announced, so that no challenge greets the first Home; Home's own check then unlocks what is due.
        prefs.SetString("ChallengeUnlock", "0-0-");
    }
}
