/*
 * Carries out a press on one of the menu's buttons and ends the menu's life. OnButtonClick reads
 * an index from the name of the pressed object, runs the matching handler and then closes the
 * menu. The handlers take the item from _itemRef and call the bag or hero screen, open another
 * window or send a lock request. Of the two Close methods, one destroys the menu, while the other
 * may first move it to another bag item and keep it alive.
 */
namespace Vantor.Items;

// What each button does. View, use, discard, lock and unlock leave the bag screen's selection for their follow-up.
public sealed partial class PopupItemMenu
{
    public void OnButtonClick(SceneObject sender)
    {
        if (!int.TryParse(sender.Name, out int index))
            return;
        // The dialog that view opens acts on the selection, so clearing it would leave its buttons doing nothing.
        bool keep = index is View or Use or Discard or Lock or Unlock;
        switch (index)
        {
            case View:
                BEView();
                break;
            case Use:
                BEUse();
                break;
            // Compound, Enhance and Decompose are 2, 3 and 4, so the forge receives mode 1, 2 or
            // 3. Renumbering the constants would change the mode.
            case Compound or Enhance or Decompose:
                _OpenBlacksmithshop(index - 1);
                break;
            case Discard:
                Bag?.onItemDestroy();
                break;
            case Collect:
                BECollect();
                break;
            case Lock or Unlock:
                BELockOrUnlock();
                break;
            case Sell:
                BESell();
                break;
            case Send:
                BESend();
                break;
        }
        // Closing comes last because a clearing close sets _itemRef to null, and the handlers read
        // it.
        Close(clear: !keep);
    }

    static UIHerosAndBags? Bag => UIHerosAndBags.sInstance.OrNull();

    void BEView()
    {
        if (_itemRef != null)
            Bag?.ViewItem(_itemRef);
    }

    void BEUse()
    {
        var bag = Bag;
        switch (_itemRef?.itRef)
        {
            case Equipment:
                bag?.onEquipmentClick();
                break;
            // This repeats the comparison in Choose: a soul of the hero on the screen leads to
            // that hero's star, any other soul to the hero window's return.
            case Decomposition soul:
                var own = _hero == null ? null : QVUtility.GetHeroPreData().GetData(_hero.objectID);
                if (own != null && soul.item_code == own.unlockAndUpInfo.itemCode)
                    bag?.OnClickStarLevelUp();
                else
                    HeroUI.instance?.OnReturnClick();
                break;
            default:
                bag?.onConsumeClick();
                break;
        }
    }

    void _OpenBlacksmithshop(int mode)
    {
        if (_itemRef != null)
            Bag?.OpenBlacksmithshop(_itemRef.itRef.item_guid, mode);
    }

    void BECollect()
    {
        if (
            !GameSettingAssets.HasToggleS(GameSettingAssets.STCcollectAllow)
            && VZItemDataManager.IsBagAlmostFull() != VZItemDataManager.AlmostFull
        )
        {
            PopupTips.Push(L.WM_ARRANGEERROR);
            return;
        }
        if (_itemRef == null || HeroUI.instance?.PanelAdv is not { } parent || !ItemWindows.MuseumPutIn)
            return;
        MuseumPutInUI.Show(parent).Init(_itemRef.itRef);
    }

    void BESell()
    {
        if (_itemRef?.itRef is not { } item)
            return;
        CloseHeroWindow();
        SellHomeUI.Display(item);
    }

    // The friend list closes the windows under it, so the hero window is closed first, the way that uploads its
    // pending bag moves.
    static void BESend()
    {
        CloseHeroWindow();
        FriendListUI.Display();
    }

    static void CloseHeroWindow()
    {
        if (WyxUIBase.IsOpenedUI(HeroUI.instance))
            HeroUI.instance!.OnCloseImmediately();
    }

    void BELockOrUnlock()
    {
        // Places 0 and 1 are the bag and a hero, 8 and 9 the same with the lock bit set. A piece
        // in a building, at place 2, sends no request.
        if (_itemRef?.itRef is not Equipment { place: 0 or 1 or 8 or 9 } piece)
            return;
        var bag = Bag;
        // The request names only the piece, so one handler serves both buttons. The callback works
        // on the captured piece and bag, not on the menu's fields, because the menu is destroyed
        // right after this call.
        _ = new EvtlockItem(
            piece.item_guid,
            ProcessingMask.Until<int, int>(
                (code, place) =>
                {
                    if (ItemCfgs.ShowLockAnswer(code, place))
                        bag?.RefreshSelectItem(piece, place);
                }
            )
        );
    }

    public void Close(bool clear)
    {
        if (clear)
        {
            if (Bag is { } bag)
                bag.mSelectedItem = null;
            (_hero, _itemRef) = (null, null);
        }
        Object.Destroy();
    }

    /// <summary>A tap beside the buttons moves the menu to the bag item under it, or closes the menu.</summary>
    public void Close()
    {
        // The tap landed on the backdrop, so the pick has to ignore it to find what lies beneath.
        var under = UIPointer.Pick(UIPointer.Position, ignored: m_Backdrop).Object;
        var view = under?.GetInParents<UIItemRef>();
        // Base places are compared so that a locked bag item counts too: 8 masked with 7 gives 0.
        // A tap on the slot already shown fails the test and closes the menu.
        if (view != null && view != _itemRef && Item.GetBasePlace(view.itRef.place) == Item.InTheBag && Bag is { } bag)
        {
            // The bag's selection moves together with _itemRef, or the buttons would show one item
            // and act on another.
            bag.mSelectedItem = view;
            Init(view, _hero);
            return;
        }
        Close(clear: true);
    }
}
