/*
 * Builds the popup that explains a challenge's rewards, with a row of icons above lines of text.
 * The coin's picture is there from the start, and the controller gets the same row as the parent
 * for skin pictures made from its template.
 */
namespace DoodleDuo;

internal static class RewardInfoBuilder
{
    public static RewardInfoPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "RewardInfo", "ChallengeRewards", 560, 540);
        frame.Box.Text("Intro", "RewardInfoIntro", 28, 480, 40).At(0, 170).Color = Theme.SoftInk;
        var icons = frame.Box.Card("Icons", Theme.Sky, 492, 184, 36).At(0, 42).Owner;
        icons.Add(new StackLayout { Spacing = 20 });
        var lines = frame.Box.Text("Lines", null, 32, 380, 190).At(10, -170);
        lines.Align = Anchor.TopLeft;
        return frame.Wire(new RewardInfoPopupController
        {
            anim = frame.Anim,
            skinTemplate = new("Skin", icon => icon.Add(new Picture())),
            skinIconParent = icons,
            coinIcon = icons.Icon("Coin", null, 0),
            RewardText = lines,
        });
    }
}
