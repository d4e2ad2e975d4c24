using System.Globalization;

namespace Kelvo;

/// <summary>The framework's toolbox. This file holds what it knows of the device and its clock.</summary>
public static partial class Utility
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>The data folder, ending in a slash.</summary>
    public static string GetSavePath() => App.Host.DataFolder + "/";

    /// <summary>The device's identifier. Once known it stays the same for the run, since the save file is keyed by it.</summary>
    public static string GetUDID()
    {
        var cache = App.State<Cache>();
        if (cache.sDeviceUDID.Length == 0)
            cache.sDeviceUDID = App.Host.Device.Id;
        return cache.sDeviceUDID;
    }

    /// <summary>The app's version as one number: 1.2.3 gives 123.</summary>
    public static int GetVersionNumber() =>
        App.Host.Device.AppVersion.Split('.').Aggregate(0, (sum, part) => sum * 10 + int.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>In UTC.</summary>
    public static DateTime GetCurrentTime() => App.Clock.UtcNow;

    public static DateTime GetCurrentDate() => GetCurrentTime().Date;

    /// <summary>Seconds since the year 1 began.</summary>
    public static double GetCurrentTimeSecond() => (GetCurrentTime() - DateTime.MinValue).TotalSeconds;

    public static double GetCurrentTimeMillisecond() => (GetCurrentTime() - DateTime.MinValue).TotalMilliseconds;

    /// <summary>Seconds, rounded up, as hours:minutes:seconds.</summary>
    public static string TimeFormat(float time)
    {
        var seconds = (int)MathF.Ceiling(time);
        return FormattableString.Invariant(
            $"{seconds / SecondsPerHour:00}:{seconds % SecondsPerHour / SecondsPerMinute:00}:{seconds % SecondsPerMinute:00}");
    }

    public static IEnumerable<Wait> CRDelayFunction(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    private sealed class Cache
    {
        public string sDeviceUDID = "";
        public bool sLastInternetState = true;
        public double sLastInternetCheckTime = double.NegativeInfinity;
    }
}
