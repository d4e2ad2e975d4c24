namespace DoodleDuo;

/// <summary>The shop's sliding frame. <see cref="ShopPanel"/> is what lies on it.</summary>
public sealed class ShopPanelController : BasePanelController;
