/*
 * Offers a bundle that can be claimed once. A preference named after the pack's first reward marks
 * it as taken, and the row checks that mark at Init, at each activation and after Claim.
 */
namespace DoodleDuo;

/// <summary>Coins and skins together, to be had once.</summary>
public sealed class ShopBundleItem : ShopPackItem
{
    public override void Init(ShopPackInfo pack)
    {
        base.Init(pack);
        UpdateShowHide();
    }

    public void UpdateShowHide()
    {
        if (Info.Rewards is not [var flag, ..] || App.Prefs.GetInt(flag.Name) != 1)
            return;
        // Hiding alone would not last: ShopPanel.UpdateUI shows rows again unless this is set.
        DisableShow = true;
        Owner.Hide();
    }

    protected override void OnActivate() => UpdateShowHide();

    protected override void Claim()
    {
        App.Prefs.SetInt(Info.Rewards[0].Name, 1);
        List<List<GiftSkinChanceData>> skins = [.. Info.BundleSkins().Select(skin => new List<GiftSkinChanceData> { skin })];
        CanvasManager.Ins.ChallengeClearPanel.TurnOn(skins, DailyGiftType.Coin, Info.BundleCoins(), null, null);
        UpdateShowHide();
    }
}
