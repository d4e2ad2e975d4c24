namespace Engine;

public static class Download
{
    /// <summary>The client's own time-out ends with the headers, and a body may stall after them.</summary>
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Fetches into a new file, off the main thread. False if it did not arrive whole, or is larger than the largest size; then
    /// no file is left.
    /// </summary>
    public static Task<bool> ToFile(Uri address, string path, long largestBytes, CancellationToken cancel) => Task.Run(async () =>
    {
        try
        {
            await Fetch(address, path, largestBytes, cancel);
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

    private static async Task Fetch(Uri address, string path, long largestBytes, CancellationToken cancel)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        patience.CancelAfter(LongestSilence);
        using var response = await App.Host.Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, patience.Token);
        response.EnsureSuccessStatusCode();
        cancel.ThrowIfCancellationRequested();
        await using var file = DataFile.CreateNew(path, FileOptions.Asynchronous);
        await AnswerBody.CopyAsync(response, file, largestBytes, patience, LongestSilence);
    }
}
