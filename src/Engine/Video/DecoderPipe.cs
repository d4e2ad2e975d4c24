using System.Diagnostics;
using System.Threading.Channels;

namespace Engine;

/// <summary>
/// One decoder process, whose output a worker cuts into chunks. The few buffers go round, so the process blocks until the
/// main thread has used what it made. If the game is killed, the process dies of its broken pipe.
/// </summary>
internal sealed class DecoderPipe : IDisposable
{
    private const int BufferCount = 4;

    private readonly Channel<byte[]> empty = Channel.CreateUnbounded<byte[]>();
    private readonly Channel<byte[]> filled = Channel.CreateUnbounded<byte[]>();
    private readonly Lock gate = new();
    private Process? process;
    private bool isDisposed;

    public DecoderPipe(VideoSource source, string[] output, int chunkBytes)
    {
        string[] arguments = ["-nostdin", "-v", "quiet", "-threads", "2", .. source.Arguments, .. output, "pipe:1"];
        _ = Task.Run(() => Pump(arguments, chunkBytes));
    }

    /// <summary>The next chunk, if it is there yet. It is good until <see cref="Advance"/>.</summary>
    public byte[]? Next => filled.Reader.TryPeek(out var chunk) ? chunk : null;

    public int ChunksUsed { get; private set; }

    /// <summary>Nothing is left and nothing will come.</summary>
    public bool HasEnded => filled.Reader.Completion.IsCompleted;

    public void Advance()
    {
        if (!filled.Reader.TryRead(out var chunk))
            return;
        ChunksUsed++;
        empty.Writer.TryWrite(chunk);
    }

    public void Dispose()
    {
        empty.Writer.TryComplete();
        lock (gate)
        {
            isDisposed = true;
            process?.Kill();
            process = null;
        }
    }

    private async Task Pump(string[] arguments, int chunkBytes)
    {
        Process? started = null;
        try
        {
            started = Start(arguments);
            if (started != null)
                await ReadChunks(started.StandardOutput, chunkBytes);
        }
        catch (Exception e) when (e is IOException or System.ComponentModel.Win32Exception)
        {
            Log.Warn($"The video decoder failed: {e.Message}");
        }
        finally
        {
            filled.Writer.Complete();
            Dispose();
            started?.Dispose();
        }
    }

    private Process? Start(string[] arguments)
    {
        if (DecoderProgram.FindOnPath(DecoderProgram.Current.Name) is not { } program)
            return null;
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, CreateNoWindow = true };
        lock (gate)
            return process = isDisposed ? null : Process.Start(start);
    }

    private async Task ReadChunks(StreamReader output, int chunkBytes)
    {
        await using var bytes = output.BaseStream;
        for (var i = 0; i < BufferCount; i++)
            empty.Writer.TryWrite(new byte[chunkBytes]);
        await foreach (var chunk in empty.Reader.ReadAllAsync())
        {
            if (await bytes.ReadAtLeastAsync(chunk, chunkBytes, throwOnEndOfStream: false) < chunkBytes)
                return;
            filled.Writer.TryWrite(chunk);
        }
    }
}
