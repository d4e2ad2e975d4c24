using System.Globalization;

namespace DoodleDuo;

/// <summary>
/// Calendar days in the preferences, stored as the local midnight with its offset. A day is read as it was written and
/// never converted, so neither travel nor daylight saving moves it.
/// </summary>
public static class StoredDate
{
    private const string Pattern = "O";
    private const string NeverSaved = "o";

    /// <summary>Long enough ago for everything daily to be due.</summary>
    private const int DefaultDaysAgo = 2;

    /// <summary>The stored day; two days ago if it is missing or damaged.</summary>
    public static DateOnly Read(string key)
    {
        var text = App.Prefs.GetString(key, NeverSaved);
        if (DateTimeOffset.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stored))
            return DateOnly.FromDateTime(stored.DateTime);
        if (text != NeverSaved)
            App.Prefs.KeepAside(key, "is no date, and reads as two days ago");
        return App.Clock.Today.AddDays(-DefaultDaysAgo);
    }

    /// <returns>Today.</returns>
    public static DateOnly WriteToday(string key)
    {
        var today = App.Clock.Today;
        var midnight = today.ToDateTime(TimeOnly.MinValue);
        var stamp = new DateTimeOffset(midnight, App.Clock.Zone.GetUtcOffset(midnight));
        App.Prefs.SetString(key, stamp.ToString(Pattern, CultureInfo.InvariantCulture));
        return today;
    }

    /// <summary>Negative when the clock has been set back before that day.</summary>
    public static int DaysSince(DateOnly day) => App.Clock.Today.DayNumber - day.DayNumber;
}
