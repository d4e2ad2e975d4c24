namespace Kelvo.Analytics;

/// <summary>A back end of the <see cref="TrackingManager"/>. One that has not started drops its events.</summary>
public interface IAnalytic
{
    bool InitSuccess { get; set; }

    void Init(string[] args);

    void TrackEvent(string eventName);

    void TrackEvent(string eventName, Dictionary<string, object> parameters);

    void ApplicationOnPause(bool paused);
}
