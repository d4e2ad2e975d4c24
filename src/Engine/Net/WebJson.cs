using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>Small answers from web services, fetched without holding up a frame.</summary>
public static class WebJson
{
    /// <summary>
    /// The body of a successful answer; null if the address is no web address, or the request fails, is given up, or sends
    /// more than the largest size.
    /// </summary>
    public static Task<string?> GetTextAsync(string address, int largestBytes, CancellationToken giveUp = default)
    {
        var http = App.Host.Http;

        // Even starting a request can take many frames' time, to look up the system's proxy for one.
        return App.WebAddress(address) is { } link ? Task.Run(Get, CancellationToken.None) : Task.FromResult<string?>(null);

        async Task<string?> Get()
        {
            try
            {
                using var patience = CancellationTokenSource.CreateLinkedTokenSource(giveUp);
                using var response = await http.GetAsync(link, HttpCompletionOption.ResponseHeadersRead, patience.Token).ConfigureAwait(false);
                using var body = new MemoryStream();
                await AnswerBody.CopyAsync(response.EnsureSuccessStatusCode(), body, largestBytes, patience, Timeout.InfiniteTimeSpan).ConfigureAwait(false);
                return Encoding.UTF8.GetString(body.GetBuffer(), 0, (int)body.Length);
            }
            catch (AnswerTooLargeException e)
            {
                // Without its query, which may hold a key.
                Log.Warn($"Dropped the answer from {link.Host}{link.AbsolutePath}: {e.Message}");
                return null;
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or IOException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// An object's members as texts: a string's content, and any other value as it is written. Null members are left out.
    /// The result is null if the text is not a JSON object.
    /// </summary>
    public static Dictionary<string, string>? ReadMembers(string? json)
    {
        try
        {
            using var document = JsonDocument.Parse(json ?? "");
            var members = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value is { ValueKind: not JsonValueKind.Null and var kind } value)
                    members[member.Name] = kind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            }

            return members;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
