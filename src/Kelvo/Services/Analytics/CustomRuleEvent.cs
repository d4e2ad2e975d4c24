using System.Globalization;
using System.Text.Json.Serialization;

namespace Kelvo.Analytics;

/// <summary>A remote rule: when an event is tracked, perhaps with a certain parameter or value, send an attribution event.</summary>
public sealed class CustomRuleEvent
{
    public string? eventName;

    /// <summary>The parameter to test; without one the rule fires on every such event.</summary>
    public string? paramName;

    /// <summary>Values separated by ";"; without any the parameter only has to be there.</summary>
    public string? paramValue;

    public string? comparisonMethod;

    [JsonPropertyName("appsflyerEventName")]
    public string? attributionEventName;

    private eCompareType compareType;
    private int[] intValueList = [];
    private string[] stringValueList = [];
    private Func<Dictionary<string, object>?, string?>? callbackMethod;

    public enum eCompareType
    {
        None,
        Equal,
        More,
        Less,
        Equal_More,
        Equal_Less,
        Inside,
        Outside,
    }

    /// <summary>Checks the rule and chooses its matcher. False rejects it.</summary>
    public bool Build()
    {
        if (string.IsNullOrEmpty(eventName) || string.IsNullOrEmpty(attributionEventName))
            return false;
        if (string.IsNullOrEmpty(paramName))
            callbackMethod = ProcessEventNameOnly;
        else if (string.IsNullOrEmpty(paramValue))
            callbackMethod = ProcessEventNameAndParamName;
        else if (PrepareComparison(paramValue))
            callbackMethod = ProcessEventNameAndParamNameAndValue;
        return callbackMethod != null;
    }

    /// <summary>The attribution event to send, or null if the rule does not match.</summary>
    public string? ProcessEvent(Dictionary<string, object>? parameters) => callbackMethod?.Invoke(parameters);

    private static int? ParseInteger(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    private string? ProcessEventNameOnly(Dictionary<string, object>? parameters) => attributionEventName;

    private string? ProcessEventNameAndParamName(Dictionary<string, object>? parameters) =>
        parameters?.ContainsKey(paramName!) == true ? attributionEventName : null;

    private string? ProcessEventNameAndParamNameAndValue(Dictionary<string, object>? parameters) =>
        parameters?.GetValueOrDefault(paramName!) is { } value && Matches(ParameterText.Of(value)) ? attributionEventName : null;

    private bool PrepareComparison(string values)
    {
        compareType = comparisonMethod switch
        {
            "=" => eCompareType.Equal,
            ">" => eCompareType.More,
            "<" => eCompareType.Less,
            ">=" => eCompareType.Equal_More,
            "<=" => eCompareType.Equal_Less,
            "><" => eCompareType.Inside,
            "<>" => eCompareType.Outside,
            _ => eCompareType.None,
        };
        stringValueList = values.Split(';');
        intValueList = [.. stringValueList.Select(ParseInteger).OfType<int>().Order()];
        var allAreNumbers = intValueList.Length == stringValueList.Length;
        return compareType switch
        {
            eCompareType.None => false,
            eCompareType.Equal => true,
            eCompareType.Inside or eCompareType.Outside => allAreNumbers && intValueList.Length == 2,
            _ => allAreNumbers,
        };
    }

    private bool Matches(string text)
    {
        if (compareType == eCompareType.Equal)
            return stringValueList.Contains(text);

        // One value that fits is enough, so only the ends of the sorted list matter.
        var (low, high) = (intValueList[0], intValueList[^1]);
        return ParseInteger(text) is { } number && compareType switch
        {
            eCompareType.More => number > low,
            eCompareType.Less => number < high,
            eCompareType.Equal_More => number >= low,
            eCompareType.Equal_Less => number <= high,
            eCompareType.Inside => number > low && number < high,
            _ => number < low || number > high,
        };
    }
}
