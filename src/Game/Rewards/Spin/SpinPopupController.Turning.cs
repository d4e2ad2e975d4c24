namespace DoodleDuo;

// A spin: the sector is picked first, and the wheel is then turned to it.
public sealed partial class SpinPopupController
{
    public const int Sectors = 8;
    public const float anglePerItem = FullTurn / Sectors;

    private const float FullTurn = 360;

    public bool isClockwise;

    /// <summary>The whole turns of a spin, and also its seconds.</summary>
    public required int randomTime;
    public required Func<float, float> rotateAnimation;

    /// <summary>The rate of the turn's timer. Its goal grows with it, so a spin takes just as long.</summary>
    public float speed = 1;

    /// <summary>The disc that is spun.</summary>
    private SceneObject? rotateTransfrom;

    /// <summary>The sector it will stop at.</summary>
    private int itemNumber;
    private PendingGrant? payment;
    private bool isMainPrizePaid;

    public bool IsTurning { get; private set; }

    private List<PrizeData> Prizes => PrizesOn(rotateTransfrom);

    public void Spin(int order)
    {
        itemNumber = order;
        var prize = Prizes[order];
        payment = PendingGrants.Owe(() => isMainPrizePaid = WheelPayout.Pay(prize));
        HoldPlayer(true);
        Run(SpinTheWheel(speed * randomTime, TargetAngle(order)));
        CountSpin();
    }

    /// <param name="maxAngle">Counted in the direction of the turn.</param>
    public IEnumerable<Wait> SpinTheWheel(float time, float maxAngle)
    {
        var disc = rotateTransfrom!;
        var from = (disc.Rotation % FullTurn + FullTurn) % FullTurn;
        var to = isClockwise ? -maxAngle : maxAngle;
        for (var timer = 0f; timer < time; timer += speed * App.Clock.Delta)
        {
            disc.Rotation = float.Lerp(from, to, rotateAnimation(timer / time));
            yield return Wait.Frame;
        }

        disc.Rotation = to;
        Log.Info("EndRotate");
        if (disc == normalSpin)
            Log.Info("GetPrize");
        payment?.Settle();
        HoldPlayer(false);
        ShowPrize();
    }

    private static void CountSpin() => App.Prefs.SetInt(TotalSpinCountString, App.Prefs.GetInt(TotalSpinCountString) + 1);

    private List<PrizeData> PrizesOn(SceneObject? disc) => disc == vipSpin ? vipSpinData : normalSpinData;

    private void SpinAtRandom(SceneObject disc, SceneObject button)
    {
        var prizes = PrizesOn(disc);
        var sector = Math.Max(WeightedPick.Index(prizes, prize => prize.chance), 0);
        Log.Info($"Id{sector}");

        // A video's reward may come late, when the popup is closed or busy. The prize is the player's all the same.
        if (IsAnimRuning || !Owner.IsShown)
        {
            WheelPayout.Pay(prizes[sector]);
            CountSpin();
            return;
        }

        rotateTransfrom = disc;
        SoundManager.Ins.PlayAudioClip(SoundId.Spin);
        Spin(sector);
        button.Hide();
    }

    private float TargetAngle(int order) =>
        (isClockwise ? (Sectors - order) % Sectors : order) * anglePerItem + randomTime * FullTurn;

    /// <summary>While the wheel turns, the popup does not close and the conductor switches to no other screen.</summary>
    private void HoldPlayer(bool isHeld)
    {
        IsTurning = IsAnimRuning = Screens.IsAnimationRun = isHeld;
        closeButton.Show(!isHeld);
    }

    private void ShowPrize()
    {
        Screens.RefreshBadges();
        Owner.Hide();
        Screens.ChallengeClearPanel.TurnOn(Prizes[itemNumber], isMainPrizePaid, () =>
        {
            ShowWheel(isFree: false);
            Owner.Show();
        });
    }
}
