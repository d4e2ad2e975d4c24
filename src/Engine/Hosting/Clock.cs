namespace Engine;

/// <summary>Frame time and the calendar. Game time skips hitches and pauses; real time does not.</summary>
public sealed class Clock(TimeProvider source)
{
    /// <summary>Sums of frame times fall a hair short of round numbers; a wait within this of its end is over.</summary>
    internal const double Tolerance = 1e-5;

    private const double LongestFrame = 0.25;

    public long Frame { get; private set; }

    /// <summary>Seconds of game time that this frame covers.</summary>
    public float Delta { get; private set; }

    public double Time { get; private set; }

    public float RealDelta { get; private set; }

    public double RealTime { get; private set; }

    public DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    /// <summary>The local wall clock with its offset from UTC.</summary>
    public DateTimeOffset Now => source.GetLocalNow();

    /// <summary>The local calendar day.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.DateTime);

    public TimeZoneInfo Zone => source.LocalTimeZone;

    internal void Advance(double seconds)
    {
        var played = Math.Min(seconds, LongestFrame);
        Frame++;
        Delta = (float)played;
        Time += played;
        RealDelta = (float)seconds;
        RealTime += seconds;
    }
}
