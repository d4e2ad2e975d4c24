using Kelvo.Promo;

namespace DoodleDuo;

/// <summary>Fits a promotion player into the game: out of sight while it is empty, and silent while the sound is off.</summary>
public sealed class PromoSlot : Component
{
    public required KelvoPromoPlayer player;

    private bool hasSeenDownloadsEnd;

    protected override void OnFrame()
    {
        player.sound = App.Find<SoundManager>() is { IsSoundOn: true };

        // Home is up before the list has arrived, so an empty player gets another go whenever the downloads end.
        var haveEnded = App.Find<KelvoPromoManager>() is { allPromoData: not null, IsDownloading: false };
        if (haveEnded && !hasSeenDownloadsEnd && !player.HasPromotion)
            player.Play();
        hasSeenDownloadsEnd = haveEnded;
    }

    protected override void OnFrameEnd() => Owner.Opacity = player.IsShowing ? 1 : 0;
}
