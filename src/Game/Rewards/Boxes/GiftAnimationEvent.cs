namespace DoodleDuo;

/// <summary>Takes the calls of the level gift box's opening clip.</summary>
public sealed class GiftAnimationEvent : Component
{
    public static void TurnOffBlackScreen() => App.Find<CanvasManager>()?.OnAnimClipComplete();

    public static void PlayOpenSound() => SoundManager.Ins.PlayAudioClip(SoundId.Coin);

    // A clip that is cut short must not leave the game locked.
    protected override void OnDeactivate() => TurnOffBlackScreen();
}
