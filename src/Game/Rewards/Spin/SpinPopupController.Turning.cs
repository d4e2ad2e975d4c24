namespace DoodleDuo;

// A spin: the sector is picked first, and the wheel is then turned to it.
public sealed partial class SpinPopupController
{
    public const float anglePerItem = 45;

    private const float FullTurn = 360;

    public bool isClockwise;

    /// <summary>The whole turns of a spin, and also its seconds.</summary>
    public required int randomTime;
    public required Func<float, float> rotateAnimation;

    /// <summary>The disc that is spun.</summary>
    private SceneObject? rotateTransfrom;

    public bool IsTurning { get; private set; }

    private List<PrizeData> Prizes => rotateTransfrom == vipSpin ? vipSpinData : normalSpinData;

    private void SpinAtRandom(SceneObject disc, SceneObject button)
    {
        rotateTransfrom = disc;
        var itemNumber = Math.Max(WeightedPick.Index(Prizes, prize => prize.chance), 0);
        Log.Info($"Id{itemNumber}");
        Spin(itemNumber);
        button.Show(!IsTurning);
    }

    private void Spin(int order)
    {
        var prize = Prizes[order];
        var IsMainPrize = false;
        var payment = PendingGrants.Owe(() => IsMainPrize = WheelPayout.Pay(prize));
        App.Prefs.SetInt(TotalSpinCountString, App.Prefs.GetInt(TotalSpinCountString) + 1);

        // A video's reward may come late, when the popup has been closed. The prize is the player's all the same.
        if (IsAnimRuning || !Owner.IsShown)
        {
            payment.Settle();
            return;
        }

        SoundManager.Ins.PlayAudioClip(SoundId.Spin);
        HoldPlayer(true);
        SpinTheWheel(randomTime, TargetAngle(order)).WhenDone(() =>
        {
            Log.Info("EndRotate");
            payment.Settle();
            HoldPlayer(false);
            ShowPrize(prize, IsMainPrize);
        });
    }

    private float TargetAngle(int order) => isClockwise
        ? -((FullTurn - order * anglePerItem) % FullTurn + randomTime * FullTurn)
        : order * anglePerItem + randomTime * FullTurn;

    private Tween SpinTheWheel(float time, float maxAngle)
    {
        var disc = rotateTransfrom!;
        disc.Rotation = (disc.Rotation % FullTurn + FullTurn) % FullTurn;
        return disc.TweenRotation(maxAngle, time).Eased(rotateAnimation);
    }

    /// <summary>While the wheel turns, the popup does not close and the conductor switches to no other screen.</summary>
    private void HoldPlayer(bool isHeld)
    {
        IsTurning = IsAnimRuning = Screens.IsAnimationRun = isHeld;
        closeButton.Show(!isHeld);
    }

    private void ShowPrize(PrizeData prize, bool isMainPrize)
    {
        Screens.RefreshBadges();
        Owner.Hide();
        Screens.ChallengeClearPanel.TurnOn(prize, isMainPrize, () =>
        {
            ShowWheel(isFree: false);
            Owner.Show();
        });
    }
}
