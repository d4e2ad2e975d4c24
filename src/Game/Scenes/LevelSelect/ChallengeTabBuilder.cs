/*
 * Stacks one card per challenge in a column and returns their controllers. Each card carries three
 * looks, locked, open and cleared, which its SelectLevelChallengeController receives as groups. A
 * press on either play button goes to the level panel with the challenge's id.
 */
namespace DoodleDuo;

/// <summary>The level select's second tab: a card for each challenge, with its picture, its rewards and how far it has come.</summary>
internal static class ChallengeTabBuilder
{
    private const float FooterY = 72;

    public static List<SelectLevelChallengeController> Build(SceneObject group)
    {
        group.Add(new StackLayout { IsColumn = true, Spacing = 20 });
        var challenges = ChallengeBanner.All();
        // The id is the challenge's index before sorting. ToList builds each card just once; a
        // lazy query would build them again at each pass.
        var entries = challenges.Select((challenge, id) => BuildEntry(group, id, challenge.info)).ToList();
        // Only the cards' owners are passed on, so the returned list stays in id order.
        ChallengeBanner.SortByUnlock(challenges, entries.Select(entry => entry.Owner));
        return entries;
    }

    private static SelectLevelChallengeController BuildEntry(SceneObject group, int id, ChallengeInfo info)
    {
        var card = group.Card($"Challenge{id}", Color.White, 672, 456, 44).Owner;
        var banner = new ChallengeBanner(card, info, 636);
        banner.Root.At(Anchor.Top, 0, -152);
        card.Child("Gifts").Sized(304, 94).At(Anchor.BottomLeft, 180, FooterY).Add(new Picture(info.giftPicture));

        // The padlock lies between the picture and its name, so the rest of the locked look hangs from it.
        var locked = banner.Lock;
        Caption(locked, "Line", null, 300).At(158, -180).Text = info.UnlockText();
        PlayButton(locked, isOpen: false).At(158, -244);

        var open = card.Child("Open").Sized(300, 140).At(Anchor.BottomRight, -178, FooterY);
        // The caption spans -112 to 28 and the progress text 28 to 138. Aligned towards each
        // other, they read as one line.
        Caption(open, "Caption", "Progress", 140).At(-42, 52).Align = Anchor.Right;
        var progress = Caption(open, "Progress", null, 110).At(83, 52);
        progress.Align = Anchor.Left;
        PlayButton(open, isOpen: true).At(0, -12);

        var cleared = card.Child("Cleared").At(Anchor.BottomRight, -178, FooterY);
        cleared.Icon("Trophy", "ui/trophy", 84).At(-104, 0);
        cleared.Title("Caption", "ChallengeCleared", 34, 204).At(48, 0).Color = Theme.Yellow;
        return card.Add(new SelectLevelChallengeController
        {
            OnGroup = open,
            OffGroup = locked,
            CompleteGroup = cleared,
            progressText = progress,
        });

        static Label Caption(SceneObject look, string name, string? term, float width) => look.Text(name, term, 25, width, 34);

        // Both looks get a button with the same click action, and isOpen changes only what
        // ShowChallengeAction is told.
        Button PlayButton(SceneObject look, bool isOpen)
        {
            var button = look.TextButton("Play", null, "ui/play", Theme.Green, Choose, 260, 84);
            button.ShowChallengeAction(isOpen);
            return button;
        }

        void Choose()
        {
            SoundManager.Ins.PlayButtonClip();
            CanvasManager.Ins.LevelPanel.OnChallengeButtonClick(id);
        }
    }
}
