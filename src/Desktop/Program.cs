using DoodleDuo.Desktop;

return CommandLine.Run(args, options =>
{
    try
    {
        using var host = new SdlHost(options);
        using var runtime = host.StartRun();
        Composition.Start();
        host.Play(runtime);
        return runtime.HasFailed ? 1 : 0;
    }
    catch (Exception e) when (e is StartupException or ContentException)
    {
        return CommandLine.Fail(e.Message);
    }
});
