namespace DoodleDuo;

// The shop and the event panel slide in over almost any screen, and bring it back when they close.
public sealed partial class CanvasManager
{
    public ReturnScreen preShopPanelId;
    public ReturnScreen preEventPanelId;

    public void OnPlusButtonClick()
    {
        if (!TakePress())
            return;

        // A shop that merely opens anew keeps its way back: beneath it may lie a Home without its buttons.
        var hideScreen = ShopPanel.Owner.IsActive ? null : RememberScreen(ref preShopPanelId);
        ShopPanel.Owner.Hide();
        ToShop(hideScreen);
    }

    public void OnSkinShopButtonClick()
    {
        if (ShopPanel.Owner.IsActive)
            return;
        var panel = CollectionPanel;
        preShopPanelId = panel == DecoPanel ? ReturnScreen.Deco : ReturnScreen.Skin;
        ToShop(() => panel.Owner.Hide());
    }

    public void OnToEventClick()
    {
        if (TakePress() && !EventPanel.Owner.IsActive)
            ToEvent(true, RememberScreen(ref preEventPanelId));
    }

    public void OnSkinEventButtonClick(Gift target)
    {
        if (IsAnimationRun || EventPanel.Owner.IsActive)
            return;
        preEventPanelId = ReturnScreen.Home;
        TurnOffAllPopup();
        Switch(EventPanel.TurnOn(target, null, null), () => HomePanel.Owner.Hide());
    }

    /// <summary>Notes the screen that is about to be covered, and returns what hides it.</summary>
    private Action? RememberScreen(ref ReturnScreen note)
    {
        // Home stays active beneath a collection panel, so it is Home that is hidden and restored, with the panel still on it.
        // The event panel, in turn, may lie over such a panel.
        (bool Shows, ReturnScreen Screen, SceneObject Panel)[] candidates =
        [
            (HomePanel.Owner.IsActive, ReturnScreen.Home, HomePanel.Owner),
            (LevelPanel.Owner.IsActive, ReturnScreen.LevelSelect, LevelPanel.Owner),
            (giftAnim.Owner.IsShown, ReturnScreen.GiftBox, GamePlayPanel),
            (GamePlayPanel.IsActive, ReturnScreen.Gameplay, GamePlayPanel),
            (EventPanel.Owner.IsActive, ReturnScreen.Event, EventPanel.Owner),
            (SkinPanel.Owner.IsActive, ReturnScreen.Skin, SkinPanel.Owner),
            (DecoPanel.Owner.IsActive, ReturnScreen.Deco, DecoPanel.Owner),
        ];
        var (shows, screen, panel) = Array.Find(candidates, candidate => candidate.Shows);
        if (!shows)
            return null;
        note = screen;
        if (screen == ReturnScreen.Gameplay)
            PlayerController.Ins.IsPlaying = false;
        return () => panel.Hide();
    }

    private void CloseShop()
    {
        if (preShopPanelId == ReturnScreen.Home && TakeFirstEventShow())
            ToEvent(false);
        else
            Restore(preShopPanelId);
        if (preShopPanelId == ReturnScreen.GiftBox)
        {
            Log.Info("ChangeBack");
            giftAnim.Play(GiftPanelController.OpenState, progress: 1);
        }

        Switch(ShopPanel.TurnOff(null, null));
    }

    private void CloseEvent()
    {
        Restore(preEventPanelId);
        Switch(EventPanel.TurnOff(null, null));
    }

    private void Restore(ReturnScreen screen)
    {
        // Coins and prizes got meanwhile change what the grids offer.
        SkinPanel.UpdateItem();
        DecoPanel.UpdateItem();
        switch (screen)
        {
            case ReturnScreen.Home:
                ShowHomeInPlace();
                break;
            case ReturnScreen.LevelSelect:
                ToSelectLevel(false, true);
                break;
            case ReturnScreen.Gameplay or ReturnScreen.GiftBox:
                ToGamePlay();
                PlayerController.Ins.IsPlaying |= !winGroup.IsShown;
                break;
            case ReturnScreen.Skin:
                ToSkin(CharType.Boy, CataType.Top, false);
                break;
            case ReturnScreen.Deco:
                ToDeco((int)DecoCataType.Curtain, false);
                break;
            case ReturnScreen.Event:
                ToEvent(false);
                break;
        }
    }
}
