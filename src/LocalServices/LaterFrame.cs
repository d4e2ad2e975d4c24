namespace LocalServices;

internal static class LaterFrame
{
    /// <summary>No real SDK answers within the call, so the game must not get used to it here either.</summary>
    public static void Later(this Component service, Action answer) => service.After(0, answer);
}
