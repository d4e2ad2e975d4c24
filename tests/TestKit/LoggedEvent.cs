using System.Text.Json;

namespace TestKit;

/// <summary>A line of events.jsonl.</summary>
public sealed record LoggedEvent(string Backend, string Name, JsonElement Params)
{
    public const string AttributionIdKey = "appsflyer_id";

    /// <summary>A parameter's value as text.</summary>
    public string this[string key] => Params.GetProperty(key).ToString();

    public static LoggedEvent Parse(string line)
    {
        var json = JsonElement.Parse(line);
        return new(json.GetProperty("backend").ToString(), json.GetProperty("name").ToString(), json.GetProperty("params"));
    }

    /// <summary>
    /// Such as <c>END stage=3 playing_time=2.0 hint='False'</c>, which shows the order and the types. An attribution event
    /// starts with "@", and the attribution id is left out.
    /// </summary>
    public override string ToString() =>
        (Backend == "attribution" ? "@" : "") + Name + string.Concat(Params.EnumerateObject()
            .Where(parameter => parameter.Name != AttributionIdKey)
            .Select(parameter => $" {parameter.Name}={parameter.Value.GetRawText().Replace('"', '\'')}"));
}
