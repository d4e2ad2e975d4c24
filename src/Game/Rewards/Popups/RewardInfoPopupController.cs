/*
 * Fills the popup with a challenge's gifts, an icon and a bulleted line for each, and then opens
 * it through the inherited TurnOn. Skin icons are kept between openings: all are hidden first, and
 * hidden ones are used again before new ones are made.
 */
namespace DoodleDuo;

/// <summary>Lists what finishing a challenge pays.</summary>
public sealed class RewardInfoPopupController : BasePopupController
{
    private const string Bullet = "<size=35>.</size> ";

    public required Template<Picture> skinTemplate;
    public required SceneObject skinIconParent;
    public required Picture coinIcon;
    public required Label RewardText;

    private readonly List<Picture> skinImages = [];

    public void TurnOn(int challengeId, Action? OnEndAnimation, Action? OnClose)
    {
        var gifts = DynamicDataManager.Ins.challengeData.Challenges[challengeId].giftInfos;
        skinImages.ForEach(icon => icon.Owner.Hide());
        coinIcon.Owner.Hide();
        foreach (var gift in gifts)
        {
            var icon = gift.Type == DailyGiftType.Coin ? coinIcon : FreeSkinIcon();
            icon.ShowAtNaturalSize(gift.Icon);
            // Bringing each icon to the front in turn puts reused and new ones in the order of the
            // gifts.
            icon.Owner.Show().BringToFront();
        }

        RewardText.Text = string.Concat(gifts.Select(gift => $"{Bullet}{Describe(gift)}\n"));
        TurnOn(OnEndAnimation, OnClose);
    }

    private static string Describe(ChallengeGiftInfo gift) => gift.Type == DailyGiftType.Coin
        ? $"{gift.describe} {App.Terms.Translate("Coins")}"
        : App.Terms.Translate("SkinGift").Replace("...", App.Terms.Translate(gift.describe), StringComparison.Ordinal);

    private Picture FreeSkinIcon()
    {
        // Relies on the caller showing each icon before asking for the next. With two icons kept
        // and three skins to list, the third call makes a new one.
        if (skinImages.Find(icon => !icon.Owner.IsActive) is { } unused)
            return unused;
        skinImages.Add(skinTemplate.Make(skinIconParent));
        return skinImages[^1];
    }
}
