using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace DoodleDuo.Desktop;

/// <summary>
/// When the connection to the X server breaks, the X library ends the process on the spot, before anything is stored.
/// This has it call the game first, which quits in order and then ends the process itself.
/// </summary>
internal static unsafe class LostDisplay
{
    private const string XLibrary = "libX11.so.6";

    /// <summary>What ends the game. Static, since the X library keeps one handler for the whole process.</summary>
    private static Action? quit;

    /// <summary>Once the window is open, so that no handler of SDL's comes after this one.</summary>
    public static void Watch(Action quitInOrder)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        quit = quitInOrder;
        try
        {
            XSetIOErrorHandler(&OnLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // SDL found the library under another name; a lost display then ends the game as the library does.
        }
    }

    /// <summary>SDL's reason, where it has one, for a message about the display.</summary>
    public static string Reason(string fallback) => SDL_GetError() is { Length: > 0 } reason ? reason : fallback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnLost(nint display)
    {
        quit?.Invoke();

        // Returning would let the library end the process with its own message and code.
        Environment.Exit(1);
        return 0;
    }

    [DllImport(XLibrary)]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);
}
