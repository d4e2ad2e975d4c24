using System.Text.Json;

namespace Engine;

/// <summary>Small answers from web services, fetched without holding up a frame.</summary>
public static class WebJson
{
    /// <summary>The body of a successful answer; null if the address is no web address, or the request fails or is given up.</summary>
    public static Task<string?> GetTextAsync(string address, CancellationToken giveUp = default)
    {
        var http = App.Host.Http;

        // Even starting a request can take many frames' time, to look up the system's proxy for one.
        return App.WebAddress(address) is { } link ? Task.Run(Get, CancellationToken.None) : Task.FromResult<string?>(null);

        async Task<string?> Get()
        {
            try
            {
                return await http.GetStringAsync(link, giveUp).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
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
