/*
 * Builds the popup that lists the challenges, one card each. Build wires a controller with empty
 * lists, and AddEntry then appends each card's lock, line, play button and reward button to them.
 * A challenge's id is its index in ChallengeData, and the controller's lists must keep to that
 * order. Only the cards themselves are rearranged afterwards.
 */
namespace DoodleDuo;

internal static class ChallengeListBuilder
{
    private const float EntryWidth = 584;
    private const float FooterY = 60;

    public static ChallengePopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "ChallengeList", "ChallengeListTitle", ChallengePopupController.BoxWidth, 0);
        var deco = frame.Box.Child("Deco");
        deco.Text("Intro", "ChallengeListIntro", 28, 440, 76).At(Anchor.Top, 0, -110);
        deco.Icon("Pencil", "ui/pencil", 64).At(Anchor.Top, -244, -110);
        deco.Icon("Heart", "ui/heart", 60).At(Anchor.Top, 244, -110);
        deco.Icon("Gift", "ui/gift", 56).At(Anchor.Bottom, -216, 54);
        deco.Text("Footer", "ChallengeListFooter", 27, 420, 40).At(Anchor.Bottom, 32, 52).Color = Theme.SoftInk;
        var list = frame.Box.Child("List").Sized(EntryWidth, 0).At(0, -34);
        list.Add(new StackLayout { IsColumn = true, Spacing = 20, FitsContent = true });

        var popup = frame.Wire(new ChallengePopupController
        {
            anim = frame.Anim,
            Box = frame.Box,
            ChallengeList = list,
            deco = deco,
            lockImg = [],
            infoButton = [],
            challengeButtons = [],
            infoText = [],
        });
        var challenges = ChallengeBanner.All();
        // With unlock levels 30, 10 and 20, the cards are brought to the front as ids 1, 2, 0, so
        // id 0 ends up last, yet challengeButtons[0] still belongs to it.
        ChallengeBanner.SortByUnlock(challenges, [.. challenges.Select((challenge, id) => AddEntry(popup, id, challenge.info))]);
        return popup;
    }

    private static SceneObject AddEntry(ChallengePopupController popup, int id, ChallengeInfo info)
    {
        var entry = popup.ChallengeList.Card($"Challenge{id}", Color.White, EntryWidth, 388, 40).Owner;
        var banner = new ChallengeBanner(entry, info, 552);
        // The banner is 220 * 552 / 520, about 233 high, so its top edge lies some 16 below the
        // card's, matching the 16 left free at each side.
        banner.Root.At(Anchor.Top, 0, -133);
        var line = entry.Text("Line", null, 28, 300, 44).At(Anchor.BottomLeft, 178, FooterY);
        (line.Align, line.Wraps) = (Anchor.Left, false);

        // The play button hides the trophy until the challenge is cleared.
        entry.Icon("Trophy", "ui/trophy", 72).At(Anchor.BottomRight, -90, FooterY);
        var play = entry.TextButton("Play", null, "ui/play", Theme.Green, () => popup.OnChallengeSelect(id), 226, 84);
        var rewards = banner.Root.IconButton("Info", "ui/gift", Theme.Yellow, () => popup.OnChallengeInfoClick(id), 72);

        // Each list gains exactly one item per entry; skipping one would shift the index of all
        // the later challenges.
        popup.lockImg.Add(banner.Lock);
        popup.infoText.Add(line);
        popup.challengeButtons.Add(play.At(Anchor.BottomRight, -132, FooterY));
        popup.infoButton.Add(rewards.At(Anchor.TopRight, -50, -50).Owner);
        return entry;
    }
}
