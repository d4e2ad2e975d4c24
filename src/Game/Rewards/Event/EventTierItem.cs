/*
 * Shows one tier's two prizes, each with a picture, amount, lock, tick and claim tag, and keeps a
 * claimable prize moving to draw the eye. SetInfo has to come first, since it stores the tier
 * index that clicks report and that names the animation loops; UpdateStage then changes one side
 * alone. Both end in ShowStage, which puts the picture at rest before it starts a loop.
 * Deactivation also rests both sides, and a loop starts again only with the next stage set.
 */
namespace DoodleDuo;

/// <summary>One row of the event's track. Its lists go by side: <see cref="Vip"/> and <see cref="Free"/>.</summary>
public sealed class EventTierItem : Component
{
    public const int Vip = 0;
    public const int Free = 1;

    private const float RestScale = 0.9f;
    private const float RestY = 11.6f;
    private const float HopY = 17;
    private const float HopSeconds = 0.08f;
    private const float SwellSeconds = 0.5f;
    private const float AttentionDelay = 2;
    private const float TiltDegrees = 5;
    private const int Swings = 4;
    private const float SwingSeconds = 0.1f;

    /// <summary>A fresh row's free prize shakes a little faster, so that its two sides drift apart.</summary>
    private const float QuickSwingSeconds = 0.08f;

    public required Label tierLevelText;
    public required List<Label> PrizeNumTexts;
    public required List<Picture> PrizeImg;
    public required List<SceneObject> PrizeLocks;
    public required List<SceneObject> PrizeTicks;
    public required List<SceneObject> PrizeClaimTags;
    public required Visual background;

    /// <summary>The backgrounds that the rows take in turn.</summary>
    public required List<Color> bgSprite;

    public required SceneObject freeEffect, vipEffect;

    private int tierLevel;
    private Action<int>? onFreeClick, onVipClick;

    public void SetInfo(
        int tierLevel, EventData giftData, PrizeStage freeStage, PrizeStage vipStage,
        Action<int> OnFreeClick, Action<int> OnVipClick)
    {
        (this.tierLevel, onFreeClick, onVipClick) = (tierLevel, OnFreeClick, OnVipClick);
        tierLevelText.Text = $"{tierLevel + 1}";
        // The remainder starts the colours over: with 3 colours, tier index 4 takes colour 1. The
        // list needs at least one.
        background.Color = bgSprite[tierLevel % bgSprite.Count];
        // The amount is read from the first gift entry even for a skin or decoration, whose number
        // is then hidden, so neither side's list may be empty.
        Fill(Free, giftData.freeGiftType, giftData.freeIcon, giftData.freeGiftInfo[0].num, freeEffect);
        Fill(Vip, giftData.vipGiftType, giftData.vipIcon, giftData.vipGiftInfo[0].num, vipEffect);
        ShowStage(freeStage, Free, !giftData.freeGiftType.IsCounted(), QuickSwingSeconds);
        ShowStage(vipStage, Vip, !giftData.vipGiftType.IsCounted(), SwingSeconds);
    }

    /// <param name="type">The side.</param>
    public void UpdateStage(PrizeStage stage, int type, bool IsDecoOrSkin) => ShowStage(stage, type, IsDecoOrSkin, SwingSeconds);

    public void OnFreeClick() => Click(onFreeClick);

    public void OnVipClick() => Click(onVipClick);

    protected override void OnDeactivate()
    {
        Rest(Vip);
        Rest(Free);
    }

    private void Click(Action<int>? callback)
    {
        SoundManager.Ins.PlayButtonClip();
        callback?.Invoke(tierLevel);
    }

    private void Fill(int side, DailyGiftType type, Sprite icon, int amount, SceneObject sparkle)
    {
        PrizeDisplay.ShowPicture(PrizeImg[side], icon, RestScale);
        PrizeDisplay.ShowAmount(PrizeNumTexts[side], type, amount);
        sparkle.Show(!type.IsCounted());
    }

    private void ShowStage(PrizeStage stage, int side, bool isItem, float swingSeconds)
    {
        // Comes first because Beckon takes the current scale as its base. Starting from a
        // half-swollen picture would make that size the new resting size, and the old loop would
        // still be pulling at the same picture.
        Rest(side);
        PrizeLocks[side].Show(stage == PrizeStage.Locked);
        PrizeTicks[side].Show(stage == PrizeStage.Claimed);
        PrizeClaimTags[side].Show(stage == PrizeStage.Claimable);
        if (stage == PrizeStage.Claimable)
            Beckon(PrizeImg[side].Owner, swells: !isItem, swingSeconds).Delayed(AttentionDelay).Forever().Tagged(LoopId(side));
    }

    /// <summary>
    /// Tier and side are both in the tag, so stopping one prize's loop leaves its neighbours
    /// running.
    /// </summary>
    private string LoopId(int side) => $"TierItem{tierLevel}NotGet{side}";

    private void Rest(int side)
    {
        // Before SetInfo there is no sprite to take a resting scale from, and no loop to stop.
        if (PrizeImg[side] is not { Sprite: { } sprite } picture)
            return;
        Tweens.KillTagged(LoopId(side));
        picture.Owner.At(0, RestY).Scaled(PrizeDisplay.ScaleOf(sprite, RestScale)).Rotation = 0;
    }

    private static Timeline Beckon(SceneObject prize, bool swells, float swingSeconds)
    {
        // An ordinary picture rests at 0.9 and swells to 0.9 / 0.9 = 1; a tall one rests at 0.5
        // and swells to about 0.56. A single item holds its scale for the same time, which keeps
        // the rhythm equal.
        var scale = prize.Scale.X;
        var loop = new Timeline(prize)
            .Then(prize.TweenScale(swells ? scale / RestScale : scale, SwellSeconds).Linear())
            .Then(prize.TweenY(HopY, HopSeconds).Linear())
            .Then(prize.TweenRotation(TiltDegrees, swingSeconds / 2).Linear());
        // From +5 degrees the four swings go to -5, +5, -5 and +5. The half swings before and
        // after cover 5 degrees in half the time, so the speed stays even, and the steps below
        // bring back the starting pose so that the loop repeats without a jump.
        for (var swing = 0; swing < Swings; swing++)
            loop.Then(prize.TweenRotation(swing % 2 == 0 ? -TiltDegrees : TiltDegrees, swingSeconds).Linear());
        return loop
            .Then(prize.TweenRotation(0, swingSeconds / 2).Linear())
            .Then(prize.TweenY(RestY, HopSeconds).Linear())
            .Then(prize.TweenScale(scale, SwellSeconds).Linear());
    }
}
