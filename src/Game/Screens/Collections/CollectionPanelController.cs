namespace DoodleDuo;

/// <summary>What the skin and decoration panels share: the grid of one category's items, and the ways of getting one.</summary>
public abstract class CollectionPanelController : BasePanelController
{
    private const string VideoPlacement = "spin_panel";
    private const string VideoItem = "char";

    public required SceneObject scrollContent;
    public required Template<SkinItemButtonController> itemTemplate;

    /// <summary>Cell i shows item i, wherever it stands in the grid.</summary>
    public readonly List<SkinItemButtonController> listItem = [];

    /// <summary>The category in the grid; none before the first opening.</summary>
    private IReadOnlyList<CollectionItem>? shownItems;

    protected static DynamicDataManager Progress => DynamicDataManager.Ins;

    private static CanvasManager Screens => CanvasManager.Ins;

    /// <summary>Fills the grid again, after coins or prizes were got elsewhere.</summary>
    public abstract void UpdateItem();

    /// <summary>Shows whether a tab is the chosen one, which takes no clicks.</summary>
    protected static void ShowTab(Button tab, bool isSelected, Color color)
    {
        tab.Interactable = !isSelected;
        tab.Owner.Get<Box>().Color = color;
    }

    /// <summary>Names an item of the category that shows.</summary>
    protected abstract Gift GiftOf(int id);

    protected abstract void Buy(int id, int price);

    protected abstract void Equip(int id);

    /// <summary>The slide-in, with a task that fills the panel as it starts.</summary>
    protected Tween Rise(IEnumerable<Wait> fill, Action? OnStart, Action? OnComplete) => Anim.TurnOn(
        () =>
        {
            OnStart?.Invoke();
            Owner.Show();
            Run(fill);
        },
        OnComplete + EndAnimation);

    protected void FillGrid(IReadOnlyList<CollectionItem> items, int usedId)
    {
        if (items != shownItems)
            scrollContent.Parent!.Get<ScrollView>().ScrollToTop();
        shownItems = items;
        while (listItem.Count < items.Count)
            AddCell();

        foreach (var (id, item) in items.Index().OrderBy(entry => entry.Item.shopPos))
        {
            var (cell, isOwned) = (listItem[id], Owns(id));
            cell.Owner.Show(isOwned || item.priceType != PriceType.Event || LiveEvent.IsRunning).BringToFront();
            cell.SetInfo(id, item.Icon, id == usedId, item.priceType, item.price, isOwned, item.haveEffect);
        }

        foreach (var surplus in listItem.Skip(items.Count))
            surplus.Owner.Hide();
    }

    protected void MarkInUse(int usedId)
    {
        foreach (var cell in listItem.Where(cell => cell.Owner.IsActive))
            cell.SetOnOff(cell.id == usedId, Owns(cell.id));
    }

    private bool Owns(int id) => Progress.Owns(GiftOf(id));

    private void AddCell()
    {
        var cell = itemTemplate.Make(scrollContent);
        cell.Owner.Name += listItem.Count;
        cell.OnSelect += OnItemSelect;
        listItem.Add(cell);
    }

    private void OnItemSelect(int id)
    {
        // The conductor's lock counts too: the shop and challenge roads don't test it, and would cross a slide under way.
        if (IsAnimRuning || Screens.IsAnimationRun)
            return;
        if (Owns(id))
            Equip(id);
        else
            Obtain(id, shownItems![id]);
    }

    private void Obtain(int id, CollectionItem item)
    {
        if (item.IsToShop)
        {
            Screens.OnSkinShopButtonClick();
            return;
        }

        switch (item.priceType)
        {
            case PriceType.Video:
                OfferForVideo(id);
                break;
            case PriceType.Coin when Progress.numCoin < item.price:
                // The popup's video may bring prices within reach.
                Screens.TurnOnNotEnoughCoin(UpdateItem);
                break;
            case PriceType.Coin:
                Buy(id, item.price);
                Equip(id);
                break;
            case PriceType.Challenge:
                Screens.OnSkinChallengeButtonClick();
                break;
            case PriceType.SocialLogin when item is SkinData:
                Screens.OnSkinSocialLoginButtonClick();
                break;
            case PriceType.Event:
                Screens.OnSkinEventButtonClick(GiftOf(id));
                break;
        }
    }

    // A reward can arrive after its video has closed, and by then another category may show.
    private void OfferForVideo(int id)
    {
        var (gift, category) = (GiftOf(id), shownItems);
        Screens.OfferVideo(VideoPlacement, VideoItem, () =>
        {
            Progress.Grant(gift);
            if (shownItems == category)
                Equip(id);
        });
    }
}
