namespace DoodleDuo;

/// <summary>What every sliding panel has: a full-canvas root, hidden at first, and its animator.</summary>
public sealed class PanelFrame
{
    private const float TitleWidth = 380;

    public PanelFrame(SceneObject layer, string name, AnimType slide = AnimType.Horizontal)
    {
        Root = layer.Child(name).Fill().Hide();
        Anim = Root.Add(new PanelAnimationController { rect = Root, animType = slide });
    }

    public SceneObject Root { get; }

    public PanelAnimationController Anim { get; }

    public static Button BackButton(SceneObject parent) => parent
        .IconButton("Back", "ui/back", Theme.Blue, () => CanvasManager.Ins.OnBackButtonClick(true))
        .At(Anchor.TopLeft, 62, -Theme.HeaderHeight / 2);

    /// <summary>Makes it a page: the patterned ground, and a header with Back and a title. The coin counter floats above.</summary>
    public PanelFrame AsPage(string titleTerm)
    {
        Root.BlocksPointer = true;
        Root.Add(new Picture(App.Content.Sprite("ui/pattern")));
        BackButton(Root);
        Root.Title("Title", titleTerm, 46, TitleWidth)
            .At(Anchor.TopLeft, 122 + TitleWidth / 2, -Theme.HeaderHeight / 2).Align = Anchor.Left;
        return this;
    }
}
