/*
 * Gives common game events fixed names and parameter keys, and passes them to the hub's
 * TrackEvent. An event with values of its own puts them in a new dictionary, and Merge then copies
 * the caller's extras over them. An extra with the same key therefore wins, and the caller's
 * dictionary stays unchanged.
 */
using Parameters = System.Collections.Generic.Dictionary<string, object>;

namespace Kelvo.Analytics;

// Events that most games have in common.
public partial class TrackingManager
{
    public virtual void TrackMenuActiveTime(string menuName, float time, Parameters? additional = null) =>
        TrackEvent("MENU", Merge(new() { ["name"] = menuName, ["time"] = time }, additional));

    /// <summary>
    /// With nothing to merge, the caller's own dictionary goes to the hub, which writes the
    /// attribution id into it once it has one.
    /// </summary>
    public virtual void TrackTutorialBegin(Parameters? additional = null) => TrackEvent("tutorial_begin", additional);

    public virtual void TrackTutorialComplete(Parameters? additional = null) => TrackEvent("tutorial_complete", additional);

    /// <summary>
    /// With level 5 and an additional "level" of 7, the event carries 7.
    /// </summary>
    public virtual void TrackLevelUp(string character, int level, Parameters? additional = null) =>
        TrackEvent("level_up", Merge(new() { ["character"] = character, ["level"] = level }, additional));

    public virtual void TrackPostScore(string character, int level, int score, Parameters? additional = null) =>
        TrackEvent("post_score", Merge(new() { ["character"] = character, ["level"] = level, ["score"] = score }, additional));

    public virtual void TrackEarnVirtualCurrency(string type, int amount, string reason, Parameters? additional = null) =>
        TrackEvent(
            "earn_virtual_currency",
            Merge(new() { ["virtual_currency_name"] = type, ["value"] = amount, ["reason"] = reason }, additional));

    /// <summary>
    /// The reason travels under "item_name" here, while the earning event sends it as "reason".
    /// </summary>
    public virtual void TrackSpendVirtualCurrency(string type, int amount, string reason, Parameters? additional = null) =>
        TrackEvent(
            "spend_virtual_currency",
            Merge(new() { ["virtual_currency_name"] = type, ["value"] = amount, ["item_name"] = reason }, additional));

    public virtual void TrackSelectContent(string contentType, string itemId, Parameters? additional = null) =>
        TrackEvent("select_content", Merge(new() { ["content_type"] = contentType, ["item_id"] = itemId }, additional));
}
