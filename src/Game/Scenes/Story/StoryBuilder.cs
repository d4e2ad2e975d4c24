/*
 * Builds the hidden story screen: a backdrop, a title, four captioned panels and a prompt, with a
 * TutorialController that receives the panels and the prompt and handles the clicks of the button
 * on the screen's root.
 */
namespace DoodleDuo;

internal static class StoryBuilder
{
    private const int Panels = 4;

    public static SceneObject Build(SceneObject layer)
    {
        var story = layer.Child("Story").Fill().Hide();
        story.Add(new Picture(App.Content.Sprite("ui/pattern")));
        story.Title("Title", "StoryTitle", 46, 640).At(Anchor.Top, 0, -62).Color = Theme.Yellow;
        var controller = story.Add(new TutorialController
        {
            tutorialStory = [.. Enumerable.Range(0, Panels).Select(index => BuildPanel(story, index))],
            ContinueText = story.Title("Continue", "TapToContinue", 40, 600).At(Anchor.Bottom, 0, 62),
        });
        story.Add(new Button(controller.OnClick) { Dips = false });
        return story;
    }

    private static SceneObject BuildPanel(SceneObject story, int index)
    {
        // Two panels to a row: index 3 gives row 1, column 1, so it stands at x 170, y 305 - 530 =
        // -225.
        var (row, column) = Math.DivRem(index, 2);
        var panel = story.Child($"Panel{index + 1}").At(column == 0 ? -170 : 170, 305 - row * 530);
        panel.Art("Picture", $"ui/story/panel-{index + 1}");
        panel.Text("Caption", $"Story{index + 1}", 24, 316, 64).At(0, -258);
        return panel;
    }
}
