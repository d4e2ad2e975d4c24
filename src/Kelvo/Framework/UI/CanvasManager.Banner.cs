/*
 * Splits the screen between menus and a banner. The public size methods all end in ReserveStrip,
 * which insets a menu area and shrinks the ads area to the strip left over. The background methods
 * dress that same ads area, and without a woken canvas these calls throw through Required.
 */
namespace Kelvo.UI;

// The strip that is kept free for a banner.
public sealed partial class CanvasManager
{
    public static void SetAdsBannerSize(bool top, int height) => ReserveStrip(Required(UIRectTrans), top, height);

    /// <summary>Only this layer makes room; the others keep the whole screen.</summary>
    public static void SetAdsBannerSize(bool top, int height, eUILayer layer) => ReserveStrip(AreaOf(layer), top, height);

    /// <summary>
    /// Rounds up so that the strip is not a fraction too short: a width of 750 at 0.15625 is
    /// 117.19, which gives 118.
    /// </summary>
    public static void SetAdsBannerSizeByRatio(bool top, float ratioByWidth) =>
        SetAdsBannerSize(top, (int)MathF.Ceiling(Required(AdsRectTrans).Extent.X * ratioByWidth));

    public static void SetBannerBackgroundColor(Color color)
    {
        var banner = Required(AdsRectTrans);
        (banner.Find<Visual>() ?? banner.Add(new Box(color))).Color = color;
    }

    public static void SetBannerBackgroundSprite(Sprite sprite)
    {
        var banner = Required(AdsRectTrans);
        // The old visual is removed, but its colour carries over as the new picture's tint, white
        // if there was none.
        var before = banner.Find<Visual>();
        before?.Remove();
        banner.Add(new Picture(sprite) { Stretches = true, Color = before?.Color ?? Color.White });
    }

    private static void ReserveStrip(SceneObject menus, bool top, int height)
    {
        // With a canvas 1080 high and a top strip of 100, rest is 980: menus lose 100 above, and
        // the ads area loses 980 below.
        var rest = Required(UICanvas).Extent.Y - height;
        SetMargins(menus, above: top ? height : 0, below: top ? 0 : height);
        SetMargins(Required(AdsRectTrans), above: top ? 0 : rest, below: top ? rest : 0);
    }

    private static void SetMargins(SceneObject area, float above, float below) =>
        area.SetOffsets(area.OffsetMin with { Y = below }, area.OffsetMax with { Y = -above });
}
