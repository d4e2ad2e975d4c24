using System.Runtime.InteropServices;

namespace DoodleDuo.Desktop;

/// <summary>
/// Whether someone who started the game from a terminal can read what it writes there. A game started from a desktop, the
/// Finder or Explorer has none, and tells the player in a message box instead.
/// </summary>
internal static partial class Terminal
{
    private const int ParentProcess = -1;
    private const int StandardError = 2;
    private const int StandardErrorHandle = -12;
    private const uint CharacterDevice = 2;

    /// <summary>
    /// A windowed Windows program starts without a console. Started from one, it joins it, so that its lines and --help are
    /// read where the command was typed.
    /// </summary>
    public static bool IsAttached { get; } = Attach();

    private static bool Attach()
    {
        if (!OperatingSystem.IsWindows())
            return IsATerminal(StandardError) == 1;
        if (GetFileType(GetStdHandle(StandardErrorHandle)) == CharacterDevice)
            return true;
        var hasStandardError = GetStdHandle(StandardErrorHandle) is not 0 and not -1;
        if (!AttachConsole(ParentProcess))
            return false;

        // A stream handed in by whoever started it, such as a pipe, is kept.
        if (!hasStandardError)
        {
            var console = new StreamWriter(new FileStream("CONOUT$", FileMode.Open, FileAccess.Write)) { AutoFlush = true };
            Console.SetError(console);
            Console.SetOut(console);
        }

        return true;
    }

    [LibraryImport("libc", EntryPoint = "isatty")]
    private static partial int IsATerminal(int descriptor);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);
}
