namespace DoodleDuo;

/// <summary>
/// What every popup has: a dimmed screen that takes the clicks, and a cream box with a ribbon and a close button. It starts
/// hidden. Fill <see cref="Box"/>, whose top 70 units lie under the ribbon, and finish with <see cref="Wire"/>.
/// </summary>
public sealed class PopupFrame
{
    private const float RibbonMargin = 110;
    private const float WidestRibbon = 480;

    public PopupFrame(SceneObject layer, string name, string? titleTerm, float width, float height)
    {
        Root = layer.Cover(name, Theme.Dim).Owner.Hide();
        Box = Root.Card("Box", Theme.Cream, width, height, 44).At(0, Theme.BannerHeight / 4).Owner;
        var ribbon = Box.Art("Ribbon", "ui/ribbon").At(Anchor.Top, 0, -4).Owner;
        ribbon.Size *= MathF.Min(width - RibbonMargin, WidestRibbon) / ribbon.Size.X;
        Title = ribbon.Title("Title", titleTerm, ribbon.Size.Y * 0.38f, ribbon.Size.X * 0.7f).At(0, ribbon.Size.Y * 0.07f);
        Close = Box.IconButton("Close", "ui/close", Theme.Blue, null, 68).At(Anchor.TopRight, -16, -16);
        Anim = Root.Add(new PopupAnimationController { target = Box });
    }

    public SceneObject Root { get; }

    public SceneObject Box { get; }

    public Label Title { get; }

    public Button Close { get; }

    public PopupAnimationController Anim { get; }

    /// <summary>Puts the controller on the popup and binds the close button to it.</summary>
    public T Wire<T>(T controller) where T : BasePopupController
    {
        Close.Clicked += controller.OnCloseButtonClick;
        return Root.Add(controller);
    }
}
