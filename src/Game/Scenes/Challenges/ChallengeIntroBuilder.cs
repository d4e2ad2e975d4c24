/*
 * Builds the popup that presents one challenge: banner, message, gift picture and play button,
 * wired to a ChallengeLevelPopupController. ChallengeBanner gets no info here, so the controller
 * is handed the empty parts along with the pictures to put in them.
 */
namespace DoodleDuo;

internal static class ChallengeIntroBuilder
{
    public static ChallengeLevelPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "ChallengeIntro", null, 600, 760);
        var challenges = ChallengeBanner.All();
        var banner = new ChallengeBanner(frame.Box, null, 520);
        banner.Root.At(0, 184);
        var info = banner.Root.IconButton("Info", "ui/info", Theme.Yellow, null, 64).At(Anchor.TopRight, -46, -46);
        // Both sprite lists follow the order of ChallengeData, so one index picks the banner and
        // the gift of the same challenge.
        var popup = frame.Wire(new ChallengeLevelPopupController
        {
            anim = frame.Anim,
            titleText = frame.Title,
            ChallengeSprite = [.. challenges.Select(challenge => challenge.info.banner)],
            ChallengeGiftSprite = [.. challenges.Select(challenge => challenge.info.giftPicture)],
            challengeImg = banner.Picture,
            lockGroup = banner.Lock,
            nameText = banner.Name,
            unlockChallenge = frame.Box.Text("Message", null, 30, 520, 84).At(0, -12),
            giftImg = frame.Box.Icon("Gifts", null, 0).At(0, -140),
            mainButton = frame.Box.TextButton("Play", null, "ui/play", Theme.Green, null, 300, 96).Shiny().At(0, -292),
        });
        // The handlers wait until here because the controller they belong to takes the button as
        // one of its initial values.
        popup.mainButton.Clicked += popup.OnChallengeClick;
        info.Clicked += popup.OnChallengeInfoClick;
        return popup;
    }
}
