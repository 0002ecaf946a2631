/*
 * Routes clicks on items and on the screen's buttons to menus, dialogs and other windows. A click
 * stores the widget in mSelectedItem, and the dialog callbacks later act on that field, so it must
 * be set before a dialog opens. Wearing and discarding end here, while using an item goes on to
 * onConsumeClick. UpdateSelectItem comes last, when the reply to a use has arrived.
 */
namespace Vantor.Items;

// What a click on an item leads to: the menu, the dialog, wearing, using, discarding and the ways to other windows.
public sealed partial class UIHerosAndBags
{
    void onBagRefClick(UIItemRef uiRef)
    {
        mSelectedItem = uiRef;
        var parent = rootHeroUI.PanelAdv;
        var menu = WyxUIUtility.CreateUI<PopupItemMenu>("PopupItemMenu", parent, new Vector3(0, 0, -500));
        menu.Init(uiRef, mCurHeroData);
    }

    public void ViewItem(UIItemRef uiRef)
    {
        // Without a dialog the method leaves before it touches the selection.
        if (UIItemDialogBox.sInstance is not { } dialog)
            return;
        mSelectedItem = uiRef;
        var item = uiRef.itRef;
        switch (item.ItCf)
        {
            // Guarded equipment cases come before the bare one, which catches a piece that is
            // neither in the bag nor on the hero and opens nothing.
            case EquipmentConfig when InBag(item):
                dialog.OpenDialogArmed(item, getArmedUIItem(item), onEquipmentClick, onItemDestroy);
                break;
            case EquipmentConfig when OnHero(item):
                dialog.OpenDialogUnArmed(item, onEquipmentClick, onEnhanceSelectClick);
                break;
            case EquipmentConfig:
                break;
            case ConsumableConfig or GiftConfig:
                dialog.OpenDialogUsed(item, onConsumeClick, onItemDestroy);
                break;
            default:
                dialog.OpenDialogWithItem(item, onItemDestroy);
                break;
        }
    }

    public void onEquipmentClick()
    {
        if (mSelectedItem is not { itRef.ItCf: EquipmentConfig } selected)
            return;
        if (InBag(selected.itRef))
            itemArmed(selected);
        else if (OnHero(selected.itRef))
            itemUnarmed(selected);
        mSelectedItem = null;
    }

    public void OnClickStarLevelUp() => rootHeroUI.GotoStarUp();

    public void onEnhanceClick() => OpenBlacksmithshop(null, 0);

    public void OpenBlacksmithshop() => OpenBlacksmithshop(null, 0);

    /// <summary>
    /// With nothing selected the guid is null, and the forge opens without an initial item.
    /// </summary>
    public void onEnhanceSelectClick() => OpenBlacksmithshop(mSelectedItem?.itRef.item_guid, 0);

    public void OpenBlacksmithshop(string? item_guid, int mode)
    {
        if (!ItemWindows.Forge)
            return;
        // The hero window gives way to the forge, and comes back when the forge closes.
        bool fromHeroes = WyxUIBase.IsOpenedUI(rootHeroUI);
        // Closing comes after fromHeroes is read, as the test would no longer find the window
        // open.
        rootHeroUI.OrNull()?.OnCloseImmediately();
        var forge = UIBlacksmithshopCreator.create();
        forge?.Open(mode, fromHeroes ? () => HeroUI.Init(HeroUI.LastPage) : null);
        if (item_guid != null)
            forge?.SetInitialItem(item_guid);
    }

    public void onItemDestroy()
    {
        if (mSelectedItem is not { } selected)
            return;
        // The server keeps a locked piece; dropping it here would part the two bags.
        if (selected.itRef.IsLocked)
        {
            PopupTips.Push(L.MSG_IntegrateLock);
            return;
        }
        // The answer works on the captured widget, so a selection changed in the meantime can't
        // redirect the discard.
        DialogUI.InitComplexR(
            ok =>
            {
                if (ok)
                    confirmDiscard(selected);
            },
            string.Format(L.ITEM_DiscardHint, selected.itRef.ItCf.Name)
        );
    }

    void confirmDiscard(UIItemRef selected)
    {
        var request = new EvtInvSmashItem();
        request.setSmashGuid(selected.itRef.item_guid);
        WorseAgent.PushMessage(request);
        // The item leaves the local bag at once, without waiting for an answer.
        mDataMgr.removeItem(selected.itRef);
        // Drop returns false for a widget that is not among the shown page's views; its handlers
        // and object are then cleared here.
        if (!bag.Drop(selected))
        {
            (selected.evtOnBagRefClick, selected.evtOnBagRefDrop) = (null, null);
            selected.Object.Destroy();
        }
        // A selection that has moved to another widget is left alone.
        if (mSelectedItem == selected)
            mSelectedItem = null;
    }

    /// <summary>Redraws the widget of a used item, or takes it away once its stack is spent.</summary>
    public void UpdateSelectItem(UIItemRef uiRef)
    {
        if (uiRef.itRef.stack > 0)
        {
            uiRef.refresh(false);
            return;
        }
        mDataMgr.removeItem(uiRef.itRef);
        // The result is ignored on purpose of reuse: the strip's detached widget is not a page
        // view, so it survives for the next item.
        bag.Drop(uiRef);
    }

    /// <summary>
    /// With no hero shown this is false, so experience items pass. At a maximum of 30, level 30 is
    /// refused and level 29 is not.
    /// </summary>
    public bool CheckMaxLevel() =>
        mCurHeroData != null && mCurHeroData.level >= QVUtility.GetHeroPreData().GetMaxLevel(mCurHeroData.objectID);

    public void OnClickArrange()
    {
        // Arranging is allowed only in the AlmostFull state; every other result just shows the
        // tip.
        if (VZItemDataManager.IsBagAlmostFull() != VZItemDataManager.AlmostFull)
        {
            PopupTips.Push(L.WM_ARRANGEERROR);
            return;
        }
        _ = new EvtArrangeItems(ProcessingMask.Until<bool>(arrangeCallback));
    }

    void arrangeCallback(bool arranged)
    {
        if (arranged)
            PopupTips.Push(L.MSG_arrangeOK, Color.Green);
        else
            PopupTips.Push(L.MSG_arrangeFail);
        // The window closes whether or not the arranging succeeded.
        rootHeroUI.OrNull()?.OnCloseClick();
    }

    public void OnClickMuseum()
    {
        if (!ItemWindows.Museum || !GameSettingAssets.CheckCollectTownLevel(true))
            return;
        rootHeroUI.OrNull()?.OnCloseClick();
        MuseumUI.Display();
    }

    /// <summary>
    /// Opens the lottery and sorts nothing, whatever the name suggests.
    /// </summary>
    public void onBagSortClick()
    {
        if (ItemWindows.Lottery)
            UIFortune.instance?.ShowFortune();
    }
}
