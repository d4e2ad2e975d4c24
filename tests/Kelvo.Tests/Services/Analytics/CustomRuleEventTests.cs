/*
 * Checks how a rule turns a tracked event into a derived event name. Each test makes a rule
 * through the Rule helper and calls Build, which says whether the comparison and its values make
 * sense; ProcessEvent then returns the derived name on a match and null otherwise.
 */
using Kelvo.Analytics;

namespace Kelvo.Tests;

public class CustomRuleEventTests
{
    /// <summary>
    /// Order of the values does not matter: with "50;5", "&gt;" matches 6 because it takes the
    /// lowest value, and "&lt;" matches 49 because it takes the highest. Both ranges leave out
    /// their bounds: for "30;10", "&gt;&lt;" matches 11 to 29 and "&lt;&gt;" matches 9 and 31, but
    /// neither matches 10 or 30.
    /// </summary>
    [Theory]
    [InlineData("=", "10;20", "10 20", "15 100")]
    [InlineData(">", "50;5", "6 100", "5 -1")]
    [InlineData("<", "50;5", "49 -1", "50")]
    [InlineData(">=", " +5 ", "5 6", "4")]
    [InlineData("<=", "5;-2", "5 -9", "6")]
    [InlineData("><", "30;10", "11 29", "10 30")]
    [InlineData("<>", "30;10", "9 31", "10 20 30")]
    public void ComparesNumbers(string comparison, string values, string matching, string others)
    {
        var rule = Rule(comparison, values);
        Assert.True(rule.Build());
        Assert.All(matching.Split(), number => Assert.Equal("derived", rule.ProcessEvent(new() { ["p"] = int.Parse(number) })));
        Assert.All(others.Split(), number => Assert.Null(rule.ProcessEvent(new() { ["p"] = int.Parse(number) })));
        Assert.Null(rule.ProcessEvent([]));
        Assert.Null(rule.ProcessEvent(null));
    }

    /// <summary>
    /// Equality compares text, case included, so true matches "True" but not "true", and "5;" also
    /// lists an empty text. Ordering needs text that reads as a whole number: 12f does, 12.5f does
    /// not. With neither comparison nor values, having the parameter is enough.
    /// </summary>
    [Theory]
    [InlineData("=", "True", true, true)]
    [InlineData("=", "true", true, false)]
    [InlineData("=", "5;", "", true)]
    [InlineData(">", "11", 12f, true)]
    [InlineData(">", "11", 12.5f, false)]
    [InlineData("<>", "1;2", "win", false)]
    [InlineData(null, null, false, true)]
    public void JudgesAValueByItsText(string? comparison, string? values, object value, bool matches)
    {
        var rule = Rule(comparison, values);
        Assert.True(rule.Build());
        Assert.Equal(matches, rule.ProcessEvent(new() { ["p"] = value }) != null);
    }

    /// <summary>
    /// Ordering takes whole numbers only, so the empty entry in "5;" fails here though "=" accepts
    /// it. Ranges need exactly two values.
    /// </summary>
    [Theory]
    [InlineData("=>", "5")]
    [InlineData(null, "5")]
    [InlineData(">", "5;x")]
    [InlineData(">", "5;")]
    [InlineData("><", "1;2;3")]
    [InlineData("<>", "1")]
    public void RejectsWhatItCannotCompare(string? comparison, string values) => Assert.False(Rule(comparison, values).Build());

    private static CustomRuleEvent Rule(string? comparison, string? values) => new()
    {
        eventName = "E",
        paramName = "p",
        comparisonMethod = comparison,
        paramValue = values,
        attributionEventName = "derived",
    };
}
