/*
 * Gives a long list of chapters the look of full scrolling while reusing a few headers and bodies.
 * OnChangePage compares the first held page before and after a turn, then moves one slot to the
 * other end or refills them all. FillPage writes a page's content into a slot and places it where
 * the pagers expect that page.
 */
namespace DoodleDuo;

// Three headers and three bodies serve all the chapters: they hold the page in front and its neighbours.
public sealed partial class SelectLevelManager
{
    private const int LevelsPerPage = StageLevelController.LevelsPerPage;

    /// <summary>In page order.</summary>
    public required List<StageController> stages;

    /// <summary>Parallel to <see cref="stages"/>.</summary>
    public required List<StageLevelController> stagesLevels;

    public required ScrollSnapRect stageScroll;
    public required ScrollSnapRect levelScroll;

    /// <summary>The term of each page's title.</summary>
    public required List<string> stagesName;

    public required List<Sprite> stageImage;

    private int curPageIndex;
    private int totalNumPage;

    /// <summary>
    /// With 3 slots and 10 pages, page 0 or 1 gives 0, page 5 gives 4 and page 9 gives 7. There
    /// must be at least as many pages as slots, or Math.Clamp throws.
    /// </summary>
    private int FirstHeldPage => Math.Clamp(curPageIndex - 1, 0, totalNumPage - stages.Count);

    public void OnChangePage(int aPageIndex)
    {
        var heldBefore = FirstHeldPage;
        curPageIndex = aPageIndex;
        var last = stages.Count - 1;
        switch (FirstHeldPage - heldBefore)
        {
            // Near either end the held pages stay the same, and so they do when the second pager
            // reports a page already handled.
            case 0:
                break;
            case 1:
                // Going from page 4 to 5 moves the first held page from 3 to 4, so the slot of
                // page 3 is reused for page 6.
                Recycle(0, last);
                break;
            case -1:
                Recycle(last, 0);
                break;
            default:
                FillAllPages();
                break;
        }
    }

    /// <summary>The challenge that follows one of these levels or the one before them, or -1.</summary>
    public int CheckChallenge(int minLevel, int maxLevel) => challengeData.Challenges.FindIndex(
        challenge => challenge.info.unlockAfterLevel >= minLevel - 1 && challenge.info.unlockAfterLevel < maxLevel);

    private void Recycle(int fromSlot, int toSlot)
    {
        // Both lists move alike, so that a slot number keeps meaning the same page in each.
        // FillPage comes last because it reads the new order.
        Move(stages);
        Move(stagesLevels);
        FillPage(toSlot);

        void Move<T>(List<T> slots)
        {
            var moved = slots[fromSlot];
            slots.RemoveAt(fromSlot);
            slots.Insert(toSlot, moved);
        }
    }

    private void FillAllPages()
    {
        for (var slot = 0; slot < stages.Count; slot++)
            FillPage(slot);
    }

    private void FillPage(int slot)
    {
        var page = FirstHeldPage + slot;
        var (term, picture) = HeaderOf(page);
        var title = App.Terms.Translate(term);
        Log.Info($"{title} {term}");
        stages[slot].SetStageLevels(page, title, picture);
        stages[slot].Owner.Position = stageScroll.PlaceOf(page);

        var challengeId = CheckChallenge(page * LevelsPerPage + 1, (page + 1) * LevelsPerPage);
        // A challengeId of -1 yields null info, which stands for a page without a challenge.
        stagesLevels[slot].SetInfo(page, curTopLevel, challengeId, challengeData.Challenges.ElementAtOrDefault(challengeId)?.info);
        stagesLevels[slot].Owner.Position = levelScroll.PlaceOf(page);
    }

    private (string Term, Sprite Picture) HeaderOf(int page) =>
        LiveEvent.IsRunning && Progress.eventLevelData is var festive && page == festive.replaceStageId
            ? (festive.eventStageName, festive.eventStageImg)
            : (stagesName[page], stageImage[page]);
}
