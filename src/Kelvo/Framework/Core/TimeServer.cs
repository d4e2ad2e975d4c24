using System.Globalization;
using Kelvo.Analytics;

namespace Kelvo;

/// <summary>
/// Polls time servers once <see cref="CRRequestServerTime"/> is run. The framework's own time stays the device's clock;
/// what a server said is in <see cref="_CurrentDateTime"/>.
/// </summary>
public sealed class TimeServer : ManualSingletonMono<TimeServer>
{
    private const float RefreshSeconds = 300;
    private const float NextServerSeconds = 5;
    private const float NextRoundSeconds = 30;

    /// <summary>An answer of a time needs a few dozen bytes.</summary>
    private const int LargestAnswer = 16 * 1024;

    public TimerServerFormat?[] mServerInfo = [];

    private int mCurrentServerIndex;

    public DateTime CurrentDateTime
    {
        get => Utility.GetCurrentTime();
        set => _CurrentDateTime = value;
    }

    public bool IsServerTime => true;

    public DateTime? _CurrentDateTime { get; private set; }

    public IEnumerable<Wait> CRRequestServerTime()
    {
        while (true)
        {
            while (!Utility.HasInternet())
                yield return Wait.Seconds(NextRoundSeconds);
            if (mServerInfo.ElementAtOrDefault(mCurrentServerIndex) is not { } server)
                yield break;

            var request = WebJson.GetTextAsync(server.ServerURL, LargestAnswer);
            yield return Wait.For(request);
            if (ReadTime(server, request.Result) is { } time)
            {
                CurrentDateTime = time;
                yield return Wait.Seconds(RefreshSeconds);
            }
            else
            {
                mCurrentServerIndex = (mCurrentServerIndex + 1) % mServerInfo.Length;
                yield return Wait.Seconds(mCurrentServerIndex == 0 ? NextRoundSeconds : NextServerSeconds);
            }
        }
    }

    private DateTime? ReadTime(TimerServerFormat server, string? body)
    {
        if (string.IsNullOrEmpty(body))
            return null;
        if (WebJson.ReadMembers(body) is { } answer)
            return server.Read(answer.GetValueOrDefault(server.TimeField));
        TrackingManager.I.TrackEvent("TIMESERVER_FAIL", "server", mCurrentServerIndex.ToString(CultureInfo.InvariantCulture));
        return null;
    }

    /// <param name="TimeField">The member of the server's JSON answer that holds the time.</param>
    public sealed record TimerServerFormat(string ServerURL, string TimeField, TimerServerFormat.TimeTypeFormat SecondTypeFormat)
    {
        /// <summary>Seconds or ticks since the year 1, or ticks since 1601.</summary>
        public enum TimeTypeFormat
        {
            Second,
            Tick,
            FileTime,
        }

        /// <summary>Null if the text is no whole number, or lies outside the calendar.</summary>
        internal DateTime? Read(string? text)
        {
            if (!long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                return null;
            var ticks = SecondTypeFormat switch
            {
                TimeTypeFormat.Second => (Int128)count * TimeSpan.TicksPerSecond,
                TimeTypeFormat.FileTime => (Int128)count + DateTime.FromFileTimeUtc(0).Ticks,
                _ => count,
            };
            return ticks <= DateTime.MaxValue.Ticks ? new DateTime((long)ticks, DateTimeKind.Utc) : null;
        }
    }
}
