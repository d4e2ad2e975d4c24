using DoodleDuo.Desktop;

// Joined before anything is written, so that --help reaches a Windows console.
_ = Terminal.IsAttached;
return CommandLine.Run(args, options =>
{
    string? failure;
    try
    {
        using var host = new SdlHost(options);
        using var runtime = host.StartRun();
        Composition.Start();
        if (host.Play(runtime) && !runtime.HasFailed)
            return 0;
        failure = runtime.Failure;
    }
    catch (Exception e) when (e is StartupException or ContentException)
    {
        return CommandLine.Fail(e.Message);
    }

    // Already in the log and on the error stream; the player sees it once the window has gone.
    if (failure != null)
        CommandLine.ShowPlayer(failure);
    return 1;
});
