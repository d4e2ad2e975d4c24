/*
 * Records analytics events in a log file without making the sender wait for the disk. Append
 * stamps an event, queues it and schedules WriteWaiting, which empties the queue under a lock and
 * turns each entry into a line through Format and Write. Dispose empties the queue once more on
 * its caller's thread and then closes the file, so it belongs after the last Append.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Kelvo.Analytics;

namespace LocalServices;

/// <summary>The file of analytics events: a line of JSON for each, in the order they were sent, written in the background.</summary>
internal sealed class EventJournal(string dataFolder, Clock clock, Func<Action, Task> runInBackground) : IDisposable
{
    private const string FileName = "events.jsonl";
    private const long MaxBytes = 2 * 1024 * 1024;

    private readonly BoundedLogFile file = new(Path.Combine(dataFolder, FileName), MaxBytes);
    private readonly ConcurrentQueue<Entry> waiting = new();
    private readonly Lock writing = new();

    public void Append(string backEnd, string name, IEnumerable<AnalyticsParameter> parameters)
    {
        // The parameters are copied here, since the sequence may be lazy or may change before the
        // background write reads it.
        waiting.Enqueue(new Entry(clock.UtcNow, backEnd, name, [.. parameters]));
        runInBackground(WriteWaiting);
    }

    public void Dispose()
    {
        // Taking the lock also waits for a write in progress, so the file is not closed beneath
        // it.
        WriteWaiting();
        file.Dispose();
    }

    private static string Format(Entry entry)
    {
        using var line = new MemoryStream();
        // This inner using must end before the stream is read, because disposing the writer
        // flushes its last bytes.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", entry.Time);
            json.WriteString("backend", entry.BackEnd);
            json.WriteString("name", entry.Name);
            json.WriteStartObject("params");
            foreach (var parameter in entry.Parameters)
                Write(json, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(line.ToArray());
    }

    private static void Write(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Name);
        switch (parameter.Value)
        {
            case long whole:
                json.WriteNumberValue(whole);
                break;

            // With its decimal point, so that a reader can tell it from an integer.
            case double real when double.IsInteger(real):
                json.WriteRawValue(real.ToString("F1", CultureInfo.InvariantCulture));
                break;
            case double real when double.IsFinite(real):
                json.WriteNumberValue(real);
                break;
            // NaN and the infinities land here, because WriteNumberValue rejects them. So does an
            // int, since only a long matches above: 5 becomes the string "5".
            default:
                json.WriteStringValue(Convert.ToString(parameter.Value, CultureInfo.InvariantCulture));
                break;
        }
    }

    // Whichever thread comes first writes all there is, which keeps the order.
    private void WriteWaiting()
    {
        lock (writing)
        {
            while (waiting.TryDequeue(out var entry))
                file.Append(Format(entry));
        }
    }

    private sealed record Entry(DateTime Time, string BackEnd, string Name, AnalyticsParameter[] Parameters);
}
