using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>Measures frames and sleeps between them.</summary>
internal sealed class FramePace
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong frameStart = SDL_GetTicksNS();
    private ulong nextDue;

    /// <summary>The seconds since the frame before began.</summary>
    public double BeginFrame()
    {
        var before = frameStart;
        frameStart = SDL_GetTicksNS();
        return (double)(frameStart - before) / NanosecondsPerSecond;
    }

    public void SleepUntilNextFrame(int framesPerSecond)
    {
        // Counted from when the last frame was due, so that oversleeping does not add up; a late frame is not caught up on.
        var now = SDL_GetTicksNS();
        nextDue = Math.Max(nextDue + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        SDL_DelayNS(nextDue - now);
    }
}
