namespace DoodleDuo;

/// <summary>Builds the lucky spin with its two wheels.</summary>
internal static class WheelBuilder
{
    private const float WheelY = -10;
    private const float ButtonY = 82;

    /// <summary>The ticks of sounds/spin slow down as a quadratic ease-out of this many seconds does.</summary>
    private const int TurnSeconds = 4;

    /// <summary>The wheel then rests for a second, so that the player sees where it stopped before the chest covers it.</summary>
    private const int SpinSeconds = TurnSeconds + 1;

    private static readonly Vector2 PointerPin = new(0.5f, 0.66f);

    public static SpinPopupController Build(SceneObject layer)
    {
        var frame = new PopupFrame(layer, "Wheel", "WheelTitle", 660, 920);

        // It lies under the buttons, and so shows while the wheel turns.
        frame.Box.Title("GoodLuck", "WheelGoodLuck", 44, 300).At(Anchor.Bottom, 0, ButtonY).Color = Theme.Yellow;
        var free = BuildWheel(frame.Box, "Free", "ui/wheel-free");
        var video = BuildWheel(frame.Box, "Video", "ui/wheel-video");
        var freeButton = SpinButton(free, "WheelFreeSpin", "ui/wheel");
        var videoButton = SpinButton(video, "WheelVideoSpin", "ui/video");
        var popup = frame.Wire(new SpinPopupController
        {
            anim = frame.Anim,
            closeButton = frame.Close.Owner,
            normalSpin = free,
            normalSpinIcons = Icons(free),
            normalSpinNumTexts = Amounts(free),
            normalSpinButton = freeButton.Owner,
            vipSpin = video,
            vipSpinIcons = Icons(video),
            vipSpinNumTexts = Amounts(video),
            vipSpinButton = videoButton.Owner,
            effect = new("Twinkle", twinkle => twinkle.Sized(110, 110).Emitting(Effects.Twinkle)),
            isClockwise = true,
            randomTime = SpinSeconds,
            rotateAnimation = share => Ease.OutQuad(MathF.Min(1, share * SpinSeconds / TurnSeconds)),
        });
        freeButton.Clicked += popup.OnNormalSpinButtonClick;
        videoButton.Clicked += popup.OnVipSpinButtonClick;
        return popup;
    }

    /// <summary>Returns the disc, whose children are its empty sectors.</summary>
    private static SceneObject BuildWheel(SceneObject box, string name, string face)
    {
        var group = box.Child(name).Fill();
        group.Text("Message", $"Wheel{name}Message", 28, 580, 40).At(Anchor.Top, 0, -92).Color = Theme.SoftInk;
        var rim = group.Art("Rim", "ui/wheel-rim").At(0, WheelY).Owner;
        var disc = group.Art("Disc", face).At(0, WheelY).Owner;
        group.Art("Hub", "ui/wheel-hub").At(0, WheelY);
        var pointer = group.Art("Pointer", "ui/wheel-pointer").At(0, WheelY + rim.Size.Y / 2).Owner;
        pointer.Pivoted(PointerPin).Add(new WheelPointer { disc = disc });
        for (var index = 0; index < SpinPopupController.Sectors; index++)
            disc.Child($"Sector{index}").Rotation = -index * SpinPopupController.anglePerItem;
        return disc;
    }

    private static List<Picture> Icons(SceneObject disc) =>
        [.. disc.Children.Select(sector => sector.Icon("Icon", null, 0).At(0, 192))];

    private static List<Label> Amounts(SceneObject disc) =>
        [.. disc.Children.Select(sector => sector.Title("Amount", null, 31, 88).At(0, 127))];

    private static Button SpinButton(SceneObject disc, string term, string icon) =>
        disc.Parent!.TextButton("Spin", term, icon, Theme.Green, null, 340, 92).At(Anchor.Bottom, 0, ButtonY);
}
