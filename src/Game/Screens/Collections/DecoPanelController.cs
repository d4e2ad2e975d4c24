/*
 * Lets the player pick a layer of the room and shows its items in the grid inherited from the base
 * panel. TurnOn slides the panel in and runs WaitLoadData, which waits for the saved data before
 * OnCataChange sets curCata, recolours the tabs and fills the grid. For a clicked cell the base
 * class calls GiftOf, Buy and Equip, which all read curCata, so it must match the grid that shows.
 */
namespace DoodleDuo;

/// <summary>Furnishing the room: a tab for each of its layers.</summary>
public sealed partial class DecoPanelController : CollectionPanelController
{
    /// <summary>By <see cref="DecoCataType"/>.</summary>
    public required List<Button> cataButtons;

    public required Color tabColor, selectedTabColor;
    public DecoCataType curCata;

    private DecoDatabase? decoData;

    private DecoDatabase Decorations => decoData ??= Progress.decoData;

    public Tween TurnOn(int Id, Action? OnStart, Action? OnComplete) => Rise(WaitLoadData(Id), OnStart, OnComplete);

    public void OnCataButtonClick(int cataId)
    {
        if (IsAnimRuning)
            return;
        SoundManager.Ins.PlayButtonClip();
        if (cataId != (int)curCata)
            OnCataChange(cataId);
    }

    public override void UpdateItem()
    {
        // Before the decorations have been read there is no grid to refill.
        if (decoData != null)
            OnCataChange((int)curCata);
    }

    protected override Gift GiftOf(int id) => new(DailyGiftType.Deco, curCata, id);

    protected override void Buy(int id, int price) => Progress.OnUnlockDeco(curCata, id, PriceType.Coin, price);

    protected override void Equip(int id)
    {
        SetDecoButtonOnOff(id);
        SetDeco(id);
        Progress.UpdateDeco(curCata, id);
    }

    private IEnumerable<Wait> WaitLoadData(int cataId)
    {
        yield return DynamicDataManager.UntilLoaded;
        OnCataChange(cataId);
    }

    private void OnCataChange(int cataId)
    {
        curCata = (DecoCataType)cataId;
        foreach (var (index, tab) in cataButtons.Index())
            ShowTab(tab, index == cataId, index == cataId ? selectedTabColor : tabColor);
        FillGrid(Decorations.Category(curCata).decoDatas, Progress.GetCurUseDeco(curCata));
    }

    private void SetDecoButtonOnOff(int OnId) => MarkInUse(OnId);
}
