/*
 * Build assembles the page from two groups, the chapters with their pagers and the challenges, and
 * a tab button for each calls the manager. A chapter is shown by two pagers at once, headers above
 * and level cells below, linked so that each knows the other. Both use a fixed set of page
 * objects, while titles, pictures and dots exist once per chapter. BuildPagers must run before
 * Pages, which puts the page objects into the scroll views made there.
 */
namespace DoodleDuo;

internal static class LevelSelectBuilder
{
    private const int PageObjects = 3;
    private const float TabsY = 478;
    private const float PictureY = 236;

    public static SelectLevelManager Build(SceneObject layer)
    {
        var frame = new PanelFrame(layer, "LevelSelect").AsPage("LevelSelectTitle");
        // Whole division: levels that do not fill a last page get no chapter. For example, 45
        // levels at 10 a page would give chapters 1 to 4.
        var chapters = Enumerable.Range(1, GameSceneBuilder.MainLevels / StageLevelController.LevelsPerPage).ToList();
        var group = frame.Root.Child("Chapters").Fill();
        var (headers, bodies) = BuildPagers(group, chapters.Count);
        var challengeGroup = frame.Root.Child("Challenges").Fill(top: 216, bottom: Theme.BannerHeight);
        var panel = frame.Root.Add(new SelectLevelManager
        {
            Anim = frame.Anim,
            chapterGroup = group,
            challengeGroup = challengeGroup,
            chapterButton = Tab(frame.Root, "ChaptersTab", "ui/levels", Theme.Yellow).At(-150, TabsY),
            challengeButton = Tab(frame.Root, "ChallengesTab", "ui/challenge", Theme.Lilac).At(150, TabsY),
            challengeButtons = ChallengeTabBuilder.Build(challengeGroup),
            stageScroll = headers,
            levelScroll = bodies,
            stages = Pages(headers, BuildHeader),
            stagesLevels = Pages(bodies, LevelCellsBuilder.BuildBody),
            stagesName = [.. chapters.Select(number => $"ChapterTitle{number}")],
            stageImage = [.. chapters.Select(number => App.Content.Sprite($"ui/chapters/chapter-{number}"))],
        });
        // Subscribed only now, because the handlers belong to the panel, which needs the tabs to
        // be built first.
        panel.chapterButton.Clicked += panel.OnChapterTabButtonClick;
        panel.challengeButton.Clicked += panel.OnChallengeTabButtonClick;
        return panel;
    }

    private static Button Tab(SceneObject parent, string term, string icon, Color selectedColor)
    {
        var tab = parent.BlankButton(term, Color.White, 284, 76, null);
        // Created before the icon and caption, so that it lies under them; it takes over the
        // button's radius so that the corners match.
        tab.Owner.Card("Selected", selectedColor, 284, 76, tab.Owner.Get<Box>().Radius);
        tab.Owner.Icon("Icon", icon, 50).At(-84, 3);
        tab.Owner.Text("Caption", term, 0, 170, 44).At(30, 3);
        return tab;
    }

    private static (ScrollSnapRect Headers, ScrollSnapRect Bodies) BuildPagers(SceneObject group, int pages)
    {
        // The two windows meet at y = -10: 210 - 220 from above, -245 + 235 from below.
        var headerWindow = group.Child("Headers").Sized(Stage.Width, 440).At(0, 210);
        var bodyWindow = group.Child("Bodies").Sized(Stage.Width, 470).At(0, -245);
        var previous = Arrow("Previous", "ui/prev", -1);
        var next = Arrow("Next", "ui/next", 1);
        var (headers, bodies) = (Pager(headerWindow), Pager(bodyWindow));
        (headers.childScroll, bodies.parentScroll) = (bodies, headers);

        var dots = group.Child("Dots").Sized(Stage.Width, 24).At(0, -502);
        dots.Add(new StackLayout { Spacing = 18 });
        for (var page = 0; page < pages; page++)
            dots.Art("Dot", "ui/page-off");
        bodies.pageSelectionIcons = dots;
        (bodies.selectedPage, bodies.unselectedPage) = (App.Content.Sprite("ui/page-on"), App.Content.Sprite("ui/page-off"));
        return (headers, bodies);

        // PictureY is the header window's 210 plus the picture's 26, and 308 is half the picture's
        // width, so the arrows sit on the middle of its side edges. The click handler only plays
        // the sound; the pagers get the buttons themselves.
        SceneObject Arrow(string name, string icon, int side) =>
            group.IconButton(name, icon, Theme.Blue, () => SoundManager.Ins.PlayButtonClip(), 76).At(side * 308, PictureY).Owner;

        ScrollSnapRect Pager(SceneObject window)
        {
            // Added before the view, so that it sees where a drag began before the view has moved.
            var pager = window.Add(new ScrollSnapRect { prevButton = previous, nextButton = next });
            window.Add(new ScrollView { Content = window.Child("Content"), IsVertical = false });
            return pager;
        }
    }

    /// <summary>
    /// Needs the ScrollView that Pager added to the same object. The list is filled at once, so the
    /// page objects exist when this returns.
    /// </summary>
    private static List<T> Pages<T>(ScrollSnapRect pager, Func<SceneObject, T> build) =>
        [.. Enumerable.Range(0, PageObjects).Select(_ => build(pager.Owner.Get<ScrollView>().Content.Child("Page")))];

    private static StageController BuildHeader(SceneObject page)
    {
        var picture = page.Child("Picture").Sized(616, 330).At(0, 26).Add(new Picture());
        var ribbon = page.Art("Ribbon", "ui/ribbon").At(0, -156).Owner.Sized(468, 108);
        var title = ribbon.Title("Title", null, 40, 320).At(0, 8);
        var tag = picture.Owner.Card("Tag", Theme.Navy, 190, 48, 24).At(Anchor.Top, 0, -2).Owner;
        var number = tag.Title("Number", "ChapterNumber", 26, 166);
        return page.Add(new StageController { stageImage = picture, stageName = title, stageNumber = number });
    }
}
