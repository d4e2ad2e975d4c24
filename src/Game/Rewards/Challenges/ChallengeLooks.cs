namespace DoodleDuo;

/// <summary>What every screen that offers a challenge says and shows about its lock.</summary>
public static class ChallengeLooks
{
    public static string UnlockText(this ChallengeInfo info) =>
        App.Terms.Translate("ChallengeUnlockInfo", ("Level", info.unlockAfterLevel));

    /// <summary>The button that starts an open challenge shows the rewards of a locked one, and says which it will do.</summary>
    public static void ShowChallengeAction(this Button button, bool isOpen)
    {
        button.Caption().Term = isOpen ? "ChallengePlay" : "ChallengeRewards";
        button.Owner.Children[0].Get<Picture>().Sprite = App.Content.Sprite(isOpen ? "ui/play" : "ui/gift");
        button.Owner.Get<Box>().Color = isOpen ? Theme.Green : Theme.Lilac;
    }
}
