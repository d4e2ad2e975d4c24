namespace DoodleDuo;

public sealed class ShopPanelController : BasePanelController;
