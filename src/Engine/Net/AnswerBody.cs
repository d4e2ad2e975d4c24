namespace Engine;

/// <summary>Reads what a server sends, but never more than the caller can use, so that no server fills the memory or the disk.</summary>
internal static class AnswerBody
{
    private const int BufferBytes = 64 * 1024;

    /// <summary>
    /// Copies the body, and restarts the patience's count after every piece. What was copied before a failure is the caller's
    /// to throw away.
    /// </summary>
    /// <exception cref="AnswerTooLargeException">The server promises or sends more than the largest size.</exception>
    public static async Task CopyAsync(HttpResponseMessage response, Stream into, long largestBytes, CancellationTokenSource patience, TimeSpan silence)
    {
        if (response.Content.Headers.ContentLength > largestBytes)
            throw new AnswerTooLargeException(largestBytes);
        await using var body = await response.Content.ReadAsStreamAsync(patience.Token).ConfigureAwait(false);
        var (buffer, total) = (new byte[BufferBytes], 0L);
        while (await body.ReadAsync(buffer, patience.Token).ConfigureAwait(false) is > 0 and var count)
        {
            if ((total += count) > largestBytes)
                throw new AnswerTooLargeException(largestBytes);
            await into.WriteAsync(buffer.AsMemory(0, count), patience.Token).ConfigureAwait(false);
            patience.CancelAfter(silence);
        }
    }
}

/// <summary>An answer that is larger than anything the game asks for.</summary>
public sealed class AnswerTooLargeException(long largestBytes)
    : IOException($"The answer is larger than {largestBytes / 1024} KB.");
