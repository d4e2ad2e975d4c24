namespace Engine;

public static class Download
{
    private const int BufferBytes = 64 * 1024;

    /// <summary>The client's own time-out ends with the headers, and a body may stall after them.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    /// <summary>Fetches into a file, off the main thread. False if it did not arrive whole, and then no file is left.</summary>
    public static Task<bool> ToFile(Uri address, string path, CancellationToken cancel) => Task.Run(async () =>
    {
        try
        {
            await Fetch(address, path, cancel);
            return true;
        }
        catch (Exception e)
            when (e is HttpRequestException or IOException or UnauthorizedAccessException or OperationCanceledException)
        {
            // Without its query, which may hold a token.
            if (!cancel.IsCancellationRequested)
                Log.Warn($"Could not download {address.Host}{address.AbsolutePath}: {e.Message}");
            if (File.Exists(path))
                File.Delete(path);
            return false;
        }
    });

    private static async Task Fetch(Uri address, string path, CancellationToken cancel)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(LongestSilence);
        using var response = await App.Host.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        await using var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(patience.Token);
        cancel.ThrowIfCancellationRequested();
        await using var file = File.Create(path);
        var buffer = new byte[BufferBytes];
        while (await body.ReadAsync(buffer, patience.Token) is > 0 and var count)
        {
            await file.WriteAsync(buffer.AsMemory(0, count), cancel);
            patience.CancelAfter(LongestSilence);
        }
    }
}
