/*
 * Switches a page between claim buttons and rest text, and gives each day's box its status.
 */
namespace DoodleDuo;

/// <summary>One ladder's page of the daily gift popup, with its tab.</summary>
internal sealed record GiftLadderPage(
    SceneObject Root, List<DailyBoxController> Boxes, SceneObject Buttons, Label DoubledAmount, Label RestText,
    Button Tab, Label TabText)
{
    public void ShowClaimButtons(bool isShown)
    {
        Buttons.Show(isShown);
        RestText.Owner.Show(!isShown);
    }

    public void ShowDays(int claimedDays, bool isDue)
    {
        var next = isDue ? DayStatus.Claimable : DayStatus.Ahead;
        // With 2 days claimed and one due, boxes 0 and 1 are Claimed, 2 is Claimable and the rest
        // Ahead; if none is due, 2 is Ahead too.
        foreach (var (day, box) in Boxes.Index())
            box.SetDayStatus(day < claimedDays ? DayStatus.Claimed : day == claimedDays ? next : DayStatus.Ahead);
        RestText.Term = claimedDays < Boxes.Count ? "DailyGiftTomorrow" : "DailyGiftAllClaimed";
    }
}
