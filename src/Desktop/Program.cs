using DoodleDuo.Desktop;

return CommandLine.Run(args, options =>
{
    try
    {
        using var host = new SdlHost(options);
        using var runtime = host.StartRun();
        Composition.Start();
        return host.Play(runtime) && !runtime.HasFailed ? 0 : 1;
    }
    catch (Exception e) when (e is StartupException or ContentException)
    {
        return CommandLine.Fail(e.Message);
    }
});
