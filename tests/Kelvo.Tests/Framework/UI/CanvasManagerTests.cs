/*
 * Checks how CanvasManager opens, closes, reuses and frees menus, and how the back key, the
 * loading overlay and the ad banner affect them. The constructor registers one template for each
 * eUILayer value under that value's name, so Push("Popup") creates a Menu on the popup layer.
 * CanvasManager is used through static members, so the canvas component and the templates must be
 * in place before the first push.
 */
using Kelvo.Analytics;
using Kelvo.UI;
using LocalServices;

namespace Kelvo.Tests;

public sealed class CanvasManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CanvasManagerTests()
    {
        host.Start();
        LocalSuite.Install();
        App.Stage.Root.Add(new TrackingManager());
        App.Stage.Root.Child("Canvas").Fill().Add(new CanvasManager());
        // Must match the start of the template names below, because tests push menus by the layer
        // name alone.
        CanvasManager.DefaultDataPath = "Menus/";
        foreach (var layer in Enum.GetValues<eUILayer>())
            CanvasManager.AddTemplate(new($"Menus/{layer}", made => made.Add(new Menu { _UILayer = layer })));
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AMenuClosesThePopupsFromTheTopAndTheyAreReused()
    {
        var popped = new List<BaseUIMenu>();
        CanvasManager.EventOnMenuPopped += popped.Add;
        var (lower, upper) = (CanvasManager.Push("Popup"), CanvasManager.Push("Popup"));
        var menu = CanvasManager.Push("Menu");
        Assert.Equal([upper, lower], popped);
        // A menu that has already been closed cannot be popped again, and the refusal is told by
        // false.
        Assert.False(lower.Owner.IsShown || CanvasManager.PopSelf(lower));

        // The popup closed last is handed out first. Init runs again on the reused object, hence
        // two openings, and it becomes the last child of its layer.
        Assert.Same(lower, CanvasManager.Push("Popup"));
        Assert.Equal(2, ((Menu)lower).Openings);
        Assert.Equal([menu, lower], CanvasManager.GetAllOpenedUI());
        Assert.Same(lower.Owner, CanvasManager.UIRectTrans!.Children[(int)eUILayer.Popup].Children[^1]);
    }

    [Fact]
    public void AMenuReportsOnlyItsTimeOnTop()
    {
        var first = CanvasManager.Push("Menu");
        // The first menu is on top for 12.5 s and covered for 3 s, so its report must say 12.5 and
        // not 15.5.
        host.Step(12.5);
        CanvasManager.Push("Menu");
        host.Step(3);
        first.Pop();

        Assert.Equal("MENU name='Menu' time=12.5", host.Events()[^1].ToString());
    }

    [Fact]
    public void FreeingIdleMenusSparesTheOpenAndTheLasting()
    {
        var (open, idle, lasting) = (CanvasManager.Push("Popup"), CanvasManager.GetMenu("Menu")!, CanvasManager.GetMenu("Background")!);
        // The lasting menu is idle too, but it is spared because it is not marked. The open one is
        // marked and spared because it is in use, and it can still be reused after it closes.
        open._canDestroy = idle._canDestroy = true;
        CanvasManager.DestroyAllUICanDestroy();
        host.Step();
        open.Pop();

        Assert.True(idle.IsDestroyed);
        Assert.Null(CanvasManager.GetMenu("Menu", autoCreated: false));
        Assert.Same(lasting, CanvasManager.Push("Background"));
        Assert.Same(open, CanvasManager.Push("Popup"));
    }

    [Fact]
    public void TheHeldBackKeyRepeatsOnTheTopMenuUntilTheOverlayCoversIt()
    {
        var (below, top) = ((Menu)CanvasManager.Push("Background"), (Menu)CanvasManager.Push("Popup"));
        var button = top.Owner.Fill().Add(new Button());
        App.Input.SetBackKey(true);
        // Holding the key for 0.4 s reaches the top menu three times and the one below not at all.
        host.Pass(0.4);
        Assert.Equal((0, 3), (below.Backs, top.Backs));

        CanvasManager.ShowSystemLoadingPopup(true);
        host.Pass(1);
        Assert.Equal(3, top.Backs);
        // The overlay also covers the pointer, so the button beneath it cannot be hit until the
        // overlay is taken away.
        Assert.Null(App.Input.ButtonAt(default));
        Assert.Equal("Loading.. ", App.Stage.Search<Label>()!.Text);

        CanvasManager.ShowSystemLoadingPopup(false);
        Assert.Same(button, App.Input.ButtonAt(default));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, -1)]
    public void TheBannerAndTheMenusShareTheScreen(bool top, int side)
    {
        // A banner of another size on the opposite side comes first, to show that the next call
        // replaces it and leaves no space reserved there.
        CanvasManager.SetAdsBannerSize(!top, 300);
        CanvasManager.SetAdsBannerSizeByRatio(top, 0.125f);

        var (banner, menus) = (CanvasManager.AdsRectTrans!, CanvasManager.UIRectTrans!);
        // The ratio is taken of the width: 0.125 times 720 is 90. Of the height of 1280 the menus
        // keep 1190, so the banner's centre lies at 640 - 45 = 595 and the menus move 45 the other
        // way.
        Assert.Equal((new Vector2(720, 90), side * 595f), (banner.Extent, banner.CanvasCenter.Y));
        Assert.Equal((new Vector2(720, 1190), side * -45f), (menus.Extent, menus.CanvasCenter.Y));
    }

    private sealed class Menu : BaseUIMenu
    {
        public int Openings { get; private set; }

        public int Backs { get; private set; }

        public override void Init(object[]? initParams) => Openings++;

        public override void HandleSafeChoice() => Backs++;
    }
}
