namespace Engine;

/// <summary>
/// Everything the engine takes from the outside. In return a host feeds <see cref="Runtime.Input"/>, plays
/// <see cref="Runtime.Audio"/>, and calls <see cref="Runtime.Step"/> once a frame.
/// </summary>
public interface IHost
{
    TimeProvider Time { get; }

    Random Random { get; }

    ContentFolder Content { get; }

    string DataFolder { get; }

    DeviceFacts Device { get; }

    NetworkKind Network { get; }

    HttpClient Http { get; }

    /// <summary>False when nothing pulls samples from the mixer, so the engine must move its voices on by itself.</summary>
    bool PlaysAudio { get; }

    /// <summary>The log's last line could not be written, as on a full disk; its lines wait to be written.</summary>
    bool LogIsFailing { get; }

    /// <summary>May be called from any thread.</summary>
    void Log(LogLevel level, string message);

    void OpenLink(Uri address);

    void Vibrate(float strength, float seconds);

    /// <summary>Runs loading work off the main thread, where the host has threads to spare.</summary>
    Task RunInBackground(Action work);
}
