namespace DoodleDuo;

// The grid that shows all of a challenge's gifts before the box opens. Its rows and cells are made as needed, and kept.
public sealed partial class ChallengeClearPanelController
{
    private const int CellsPerRow = 3;

    /// <summary>The grid with its button.</summary>
    public required SceneObject preClaim;
    public required SceneObject giftParent;
    public required Template<SceneObject> giftRowTemplate;
    public required Template<GiftItemController> giftTemplate;

    private readonly List<SceneObject> giftRows = [];
    private readonly List<GiftItemController> GiftItems = [];

    public void OnPreClaimClaimButtonClick()
    {
        SoundManager.Ins.PlayButtonClip();
        OpenOnFirstGift();
    }

    private void ShowOverview()
    {
        while (GiftItems.Count < giftData.Count)
        {
            if (GiftItems.Count % CellsPerRow == 0)
                giftRows.Add(giftRowTemplate.Make(giftParent));
            GiftItems.Add(giftTemplate.Make(giftRows[^1]));
        }

        foreach (var (index, row) in giftRows.Index())
            row.Show(index * CellsPerRow < giftData.Count);
        foreach (var (index, cell) in GiftItems.Index())
            cell.Owner.Show(index < giftData.Count);
        foreach (var (cell, gift) in GiftItems.Zip(giftData))
            cell.SetData(gift.type, gift.num, IconOf(gift));
        claim.Hide();
        preClaim.Show();
    }
}
