using System.Collections.Concurrent;

namespace Engine;

/// <summary>The engine's log. Safe on any thread.</summary>
public static class Log
{
    public static void Info(string message) => App.Host.Log(LogLevel.Info, message);

    public static void Warn(string message) => App.Host.Log(LogLevel.Warn, message);

    public static void Error(string message) => App.Host.Log(LogLevel.Error, message);

    /// <summary>A broken content file is named once, however many readers trip over it.</summary>
    public static void Error(Exception exception)
    {
        if (exception is not ContentException)
            Error(exception.ToString());
        else if (App.State<NamedContentFaults>().TryAdd(exception.Message, 0))
            Error(exception.Message);
    }

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    private sealed class NamedContentFaults : ConcurrentDictionary<string, byte>;
}
