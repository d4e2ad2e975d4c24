/*
 * Runs the wardrobe: two character tabs, each with its own category tabs, over the grid inherited
 * from the base panel. TurnOn, the tab clicks and OnSkinTypeSelect all lead to ShowCategory, which
 * sets curChar and then has OnCataChange set curCata and fill the grid. GiftOf, Buy and Equip read
 * both fields when a cell is clicked, so they must match the grid that shows. Equip records the
 * skin, marks its cell and puts it on charModel.
 */
namespace DoodleDuo;

/// <summary>The wardrobe: a tab for each of the couple, and under each their tops and their head items.</summary>
public sealed class SkinPanelController : CollectionPanelController
{
    public required Button boyButton, girlButton;

    /// <summary>The tab's colour when it is not selected, and when it is.</summary>
    public required Color[] boyButtonSprites, girlButtonSprites;

    /// <summary>Such a pair of colours for each category.</summary>
    public required Color[] BoyCataSprites, GirlCataSprites;

    /// <summary>By <see cref="CataType"/>.</summary>
    public required List<Button> BoyCataButtons, GirlCataButtons;

    public required SceneObject boyCataGroup, girlCataGroup;
    public required SkeletonView charModel;
    public CharType curChar;
    public CataType curCata;

    private SkinDatabase? skinData;

    private SkinDatabase Skins => skinData ??= Progress.skinData;

    public Tween TurnOn(CharType character, CataType cata, Action? OnStart, Action? OnComplete) =>
        Rise(WaitLoadData(character, cata), OnStart, OnComplete);

    /// <summary>
    /// Unlike a tab click, this makes no sound and doesn't test for a slide under way. A category
    /// that already shows is left as it is.
    /// </summary>
    public void OnSkinTypeSelect(CharType character, CataType cata)
    {
        if (character != curChar || cata != curCata)
            ShowCategory(character, cata);
    }

    public override void UpdateItem()
    {
        // Refills the grid without touching the tabs, and does nothing until the skins have been
        // read.
        if (skinData != null)
            SetSkinItem(skinData.Category(curChar, curCata), Progress.GetCurUseSkin(curChar, curCata));
    }

    /// <summary>
    /// Changes only the model: the saved choice, the grid and the sound are left to Equip.
    /// </summary>
    public void SetSkinNoEffect(CharType character, CataType cata, int skinId) =>
        Skins.Find(character, cata, skinId).PutOn(charModel.Skeleton);

    public void SetCharCurSkin() => Progress.Dress(charModel.Skeleton);

    /// <summary>
    /// Changing character lands on the tops, whichever category showed before. False leaves out the
    /// click sound.
    /// </summary>
    public void OnBoyButtonClick(bool IsButtonClick) => OnTabClick(CharType.Boy, CataType.Top, IsButtonClick);

    public void OnGirlButtonClick(bool IsButtonClick) => OnTabClick(CharType.Girl, CataType.Top, IsButtonClick);

    public void OnCataButtonClick(int cataId) => OnTabClick(curChar, (CataType)cataId, clicks: true);

    protected override Gift GiftOf(int id) => new(DailyGiftType.Skin, curChar, curCata, id);

    protected override void Buy(int id, int price) => Progress.OnUnlockSkin(curChar, curCata, id, PriceType.Coin, price);

    protected override void Equip(int id)
    {
        Progress.UpdateSkin(curChar, curCata, id);
        // Goes over all the shown cells, so after a purchase the other prices are judged again by
        // the current coins.
        SetSkinButtonOnOff(id);
        SetSkin(id);
    }

    private IEnumerable<Wait> WaitLoadData(CharType character, CataType cata)
    {
        // The slide may start before the progress has loaded, and the grid needs both the skins
        // and the one in use.
        yield return DynamicDataManager.UntilLoaded;
        ShowCategory(character, cata);
    }

    private void OnTabClick(CharType character, CataType cata, bool clicks)
    {
        if (IsAnimRuning)
            return;
        if (clicks)
            SoundManager.Ins.PlayButtonClip();
        ShowCategory(character, cata);
    }

    private void ShowCategory(CharType character, CataType cata)
    {
        // Must be set before OnCataChange, which chooses the tabs, the colours and the items by
        // it.
        curChar = character;
        var isBoy = character == CharType.Boy;
        ShowTab(boyButton, isBoy, boyButtonSprites[isBoy ? 1 : 0]);
        ShowTab(girlButton, !isBoy, girlButtonSprites[isBoy ? 0 : 1]);
        boyCataGroup.Show(isBoy);
        girlCataGroup.Show(!isBoy);
        OnCataChange((int)cata);
    }

    private void OnCataChange(int cataId)
    {
        Log.Info($"Skin category {cataId}");
        curCata = (CataType)cataId;
        var (tabs, colors) = curChar == CharType.Boy ? (BoyCataButtons, BoyCataSprites) : (GirlCataButtons, GirlCataSprites);
        // Each category has two neighbouring colours, unselected then selected: category 1 takes
        // index 2 or 3.
        foreach (var (index, tab) in tabs.Index())
            ShowTab(tab, index == cataId, colors[2 * index + (index == cataId ? 1 : 0)]);
        SetSkinItem(Skins.Category(curChar, curCata), Progress.GetCurUseSkin(curChar, curCata));
    }

    private void SetSkinItem(SkinCataData cataData, int used) => FillGrid(cataData.skinDatas, used);

    private void SetSkinButtonOnOff(int OnId) => MarkInUse(OnId);

    private void SetSkin(int skinId)
    {
        SoundManager.Ins.PlayAudioClip(SoundId.Skin);
        EffectPool.Ins.OnChangeClothes(curChar, curCata);
        SetSkinNoEffect(curChar, curCata, skinId);
    }
}
