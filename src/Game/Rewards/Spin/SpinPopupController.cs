namespace DoodleDuo;

/// <summary>The lucky spin: a free wheel once a day, and a video wheel as often as the player likes.</summary>
public sealed partial class SpinPopupController : BasePopupController
{
    public const string TotalSpinCountString = "TotalSpinCount";

    private const float WidestIcon = 100;
    private const float WideIconScale = 0.7f;

    /// <summary>The two discs. The parent of each holds all else of its wheel.</summary>
    public required SceneObject normalSpin, vipSpin;

    /// <summary>By sector. Sector k stands under the pointer when its disc is turned anticlockwise by k sectors.</summary>
    public required List<Picture> normalSpinIcons, vipSpinIcons;
    public required List<Label> normalSpinNumTexts, vipSpinNumTexts;
    public required SceneObject normalSpinButton, vipSpinButton;
    public required SceneObject closeButton;

    /// <summary>Sparkles on the prizes that ask for it.</summary>
    public required Template<ParticleEmitter> effect;

    private List<PrizeData> normalSpinData = [], vipSpinData = [];
    private bool IsInit;
    private bool IsEventData;

    private static DynamicDataManager Progress => DynamicDataManager.Ins;

    private static CanvasManager Screens => CanvasManager.Ins;

    private static bool IsFreeSpinDue => StoredDate.DaysSince(Progress.lastFreeSpin) >= 1;

    public override void TurnOn(Action? OnEndAnimation = null, Action? OnClose = null)
    {
        if (!IsTurning)
        {
            FillWheels();
            normalSpin.Rotation = vipSpin.Rotation = 0;
            ShowWheel(isFree: IsFreeSpinDue);
        }

        base.TurnOn(OnEndAnimation, OnClose);
    }

    public void OnNormalSpinButtonClick()
    {
        if (IsAnimRuning)
            return;

        // The clock may have been set back while the wheel stood open.
        if (!IsFreeSpinDue)
        {
            ShowWheel(isFree: false);
            return;
        }

        SpinAtRandom(normalSpin, normalSpinButton);
        Progress.OnFreeSpin();
        Screens.luckySpinNoti.Hide();
    }

    public void OnVipSpinButtonClick()
    {
        if (!IsAnimRuning)
            Screens.OfferVideo("spin_popup", "vip_spin", () => SpinAtRandom(vipSpin, vipSpinButton));
    }

    private void ShowWheel(bool isFree)
    {
        normalSpin.Parent!.Show(isFree);
        vipSpin.Parent!.Show(!isFree);
        normalSpinButton.Show();
        vipSpinButton.Show();
    }

    private void FillWheels()
    {
        // Past the last tier, the event's tokens would buy nothing.
        var wantsEventData = LiveEvent.IsRunning && !Progress.CheckIsTopTier();
        if (IsInit && IsEventData == wantsEventData)
            return;
        (IsInit, IsEventData) = (true, wantsEventData);
        var wheels = (IsEventData ? Progress.eventLuckySpinData : Progress.luckySpinData).wheelData;
        normalSpinData = FillWheel(wheels[0], normalSpinIcons, normalSpinNumTexts);
        vipSpinData = FillWheel(wheels[1], vipSpinIcons, vipSpinNumTexts);
        Trace(normalSpinData);
    }

    private static void Trace(List<PrizeData> prizes)
    {
        foreach (var (sector, prize) in prizes.Index())
        {
            if (prize.IsHaveEffect)
                Log.Info("GetEffect");
            if (sector > 0)
                Log.Info($"{prize.IsHaveEffect} {prize.mainPrizeType}");
        }
    }

    /// <summary>Shows a wheel's prizes, and returns them by sector.</summary>
    private List<PrizeData> FillWheel(WheelData wheel, List<Picture> icons, List<Label> amounts)
    {
        var prizes = wheel.prizeData.OrderBy(prize => prize.wheelPos).ToList();
        foreach (var (prize, icon, amount) in prizes.Zip(icons, amounts))
        {
            icon.ShowAtNaturalSize(prize.Icon);
            icon.Owner.Scaled(icon.Owner.Size.X > WidestIcon ? WideIconScale : 1);
            foreach (var earlierEffect in icon.Owner.Children)
                earlierEffect.Destroy();
            if (prize.IsHaveEffect)
                effect.Make(icon.Owner);
            amount.Text = $"x{prize.num}";
            amount.Owner.Show(prize.num >= 1);
        }

        return prizes;
    }
}
