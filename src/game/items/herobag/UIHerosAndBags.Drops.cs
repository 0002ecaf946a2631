/*
 * Turns clicks and drops on bag cells, bag items, hero cells and worn items into changes of item
 * place, owner, position and widget lists. The drop handlers decide what a drop means, then
 * PutIntoBag and PutOnHero move the data and the widget together, and UploadEquip reports
 * equipment changes. Moves within the bag are only marked and wait for uploadMovedItems. Order
 * matters throughout: the place of an item tells which side it comes from, and the move helpers
 * overwrite both the place and the widget's cell.
 */
namespace Vantor.Items;

// Drag and drop between the bag's cells and the hero, and the two uploads that follow.
public sealed partial class UIHerosAndBags
{
    void onCellClick(UICell cell)
    {
        if (!cell.IsLocked)
            return;
        // The price is fixed when the prompt opens, so the amount shown is also the one OnBuyCells
        // compares with the player's gems.
        int price = RequiredGem;
        UIItemPromptBox.sInstance.OrNull()?.Open(result => OnBuyCells(result, price), L.ITEM_BuyBagCapacity, price);
    }

    int RequiredGem => CellPrice(mBagItemData.capacity, ItemAssets.Instance.cellGem);

    void OnBuyCells(int result, int price)
    {
        if (result < UIItemPromptBox.Confirmed)
            return;
        if (VZPlayerManager.Me.GetGem() < price)
            VZGameManager.instance.gemPrompUI.EnterGemShop();
        else
            mDataMgr.buyBagCapacity(CellsBought);
    }

    /// <summary>
    /// Static, and reaches the screen through sInstance, because the answer may come after the
    /// screen is destroyed and OnDestroy has cleared it. A null capacity means the purchase failed.
    /// Reaching the maximum still refreshes the bag, since those cells were bought.
    /// </summary>
    static void CellsBought(int? capacity)
    {
        if (capacity is not { } cells)
        {
            PopupTips.Push(L.ITEM_ActionFailure);
            return;
        }
        if (cells >= ItemAssets.Instance.maxCapacity)
            PopupTips.Push(L.ITEM_TopLimit);
        UIHerosAndBags.sInstance.OrNull()?.refreshBagCapacity(cells);
    }

    void onCellDrop(UICell cell, UIItemRef dragged)
    {
        if (cell.IsLocked)
        {
            // No item data has changed yet, so redrawing the widget is enough to end the drop.
            dragged.refresh(false);
            return;
        }
        var item = dragged.itRef;
        if (InBag(item))
        {
            // Only marks the item; uploadMovedItems sends it later, at the latest with the next
            // equipment change.
            item.OpType = Item.CType.Moved;
            PutIntoBag(dragged, cell);
        }
        else if (OnHero(item))
        {
            // PutIntoBag comes before the upload so that the request carries the piece's new bag
            // position.
            PutIntoBag(dragged, cell);
            UploadEquip(null, item);
            RedrawAttributes(null);
        }
        else
            PutIntoBag(dragged, cell);
    }

    void onBagRefDrop(UIItemRef target, UIItemRef dragged)
    {
        var (targetItem, draggedItem) = (target.itRef, dragged.itRef);
        if (InBag(draggedItem))
        {
            // Both cells are read before either widget moves, because PutIntoBag overwrites
            // view.cell. Dragging from cell 3 onto an item in cell 7 puts the target in 3 and the
            // dragged item in 7.
            var (from, to) = (dragged.cell, target.cell);
            if (from == null || to == null)
                return;
            (targetItem.OpType, draggedItem.OpType) = (Item.CType.Moved, Item.CType.Moved);
            PutIntoBag(target, from);
            PutIntoBag(dragged, to);
            RedrawAttributes(null);
        }
        else if (OnHero(draggedItem))
            Swap(worn: dragged, fromBag: target, null);
    }

    void onHeroRefDrop(UIItemRef worn, UIItemRef dragged)
    {
        if (InBag(dragged.itRef))
            Swap(worn, dragged, worn.cell);
    }

    void onHeroCellDrop(UICell cell, UIItemRef dragged)
    {
        var item = dragged.itRef;
        if (!InBag(item))
            return;
        // The checks run from the cell's special kinds to the exact part, and the first failure
        // gives the only warning. Every branch but the successful last one falls through to the
        // closing refresh. A cell marked all_equip accepts equipment of different parts and lets
        // itemArmed find the matching cell or worn piece.
        if (cell.mParts == EConfig.Parts.skill && item.ItCf is not SkillConfig)
            PopupTips.Push(L.ITEM_WarningNotSkill);
        else if (cell.mParts == EConfig.Parts.recall && item.ItCf is not RecallConfig)
            PopupTips.Push(L.ITEM_WarningNotRecall);
        else if (item.ItCf is not EquipmentConfig config)
            PopupTips.Push(L.ITEM_WarningNotEquipment);
        else if (cell.mParts == EConfig.Parts.all_equip)
            itemArmed(dragged);
        else if (cell.mParts != config.part)
            PopupTips.Push(L.ITEM_WarningDifferentParts);
        else if (mCurHeroData != null && config.IsEquippable(mCurHeroData, true))
        {
            PutOnHero(dragged, cell);
            UploadEquip(item, null);
            RedrawAttributes(cell);
            RuntimeTask.OnEquipHero();
            return;
        }
        dragged.refresh(false);
    }

    /// <summary>A bag piece takes the place of a worn one of the same part; the worn one goes to the bag piece's cell.</summary>
    void Swap(UIItemRef worn, UIItemRef fromBag, UICell? dressCell)
    {
        var (wornItem, newItem) = (worn.itRef, fromBag.itRef);
        if (!SamePart(wornItem, newItem))
        {
            PopupTips.Push(L.ITEM_WarningDifferentParts);
            fromBag.refresh(false);
            worn.refresh(false);
            return;
        }
        // The cast holds because SamePart is true only when both items have an EquipmentConfig.
        // Both refusals leave the items as they were and redraw the two widgets.
        if (mCurHeroData == null || !((EquipmentConfig)newItem.ItCf).IsEquippable(mCurHeroData, true))
        {
            fromBag.refresh(false);
            worn.refresh(false);
            return;
        }
        // Read now, because PutOnHero gives fromBag a hero cell. The position is copied as well,
        // since PutIntoBag sets none when the cell is null. The worn piece leaves first, which
        // takes it out of the equipment list before the new one is added.
        var bagCell = fromBag.cell;
        wornItem.position = newItem.position;
        PutIntoBag(worn, bagCell);
        PutOnHero(fromBag, gear.CellOf(newItem)!);
        UploadEquip(newItem, wornItem);
        RedrawAttributes(dressCell);
    }

    /// <summary>Wears a bag piece by choice, as a drop onto its cell or onto what the hero wears there.</summary>
    public void itemArmed(UIItemRef uiRef)
    {
        if (!InBag(uiRef.itRef))
            return;
        if (getArmedUIItemRef(uiRef.itRef) is { } worn)
            onHeroRefDrop(worn, uiRef);
        else if (gear.CellOf(uiRef.itRef) is { } cell)
            onHeroCellDrop(cell, uiRef);
    }

    public void itemUnarmed(UIItemRef uiRef)
    {
        var item = uiRef.itRef;
        if (!OnHero(item))
            return;
        // A negative result means that no cell is free. The hint is pushed only if no line already
        // on display contains it, so repeated tries do not stack it.
        int free = mDataMgr.getEmptyCell();
        if (free < 0)
        {
            if (!QVGlobal.instance.popupTips.Lines.Any(line => line.Contains(L.ITEM_BagFullHint)))
                PopupTips.Push(L.ITEM_BagFullHint);
            return;
        }
        // Set here because bag.CellOf may give no cell for this position, and PutIntoBag then
        // leaves the position alone.
        item.position = free;
        PutIntoBag(uiRef, bag.CellOf(free));
        UploadEquip(null, item);
        RedrawAttributes(null);
    }

    /// <summary>
    /// Lays a widget on a bag cell, from the hero or from another cell. With a null cell the item
    /// still becomes a bag item, but its widget is dropped from the page or destroyed, and the
    /// caller must have set the position.
    /// </summary>
    void PutIntoBag(UIItemRef view, UICell? cell)
    {
        var item = view.itRef;
        // Tested before SetBasePlace, which changes the answer. The handlers change with the list,
        // so that later clicks and drops are treated as those on a bag item.
        if (OnHero(item))
        {
            mCurHeroData?.equipment_list.Remove(item);
            gear.Views.Remove(view);
            (view.evtOnBagRefDrop, view.evtOnBagRefClick) = (onBagRefDrop, onBagRefClick);
            if (cell != null)
                bag.Views.Add(view);
            mDataMgr.onEquipmentChanged?.Invoke(cell!);
        }
        item.SetBasePlace(Item.InTheBag);
        item.Owner = QVObjectID.None;
        if (cell == null)
        {
            if (!bag.Drop(view))
            {
                (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (null, null);
                view.Object.Destroy();
            }
            return;
        }
        // The zoom is 1 because the bag's items root already carries the cell scale; worn pieces
        // take theirs from ZoomOf.
        view.setParent(bag.itemsRoot, immediately: true);
        item.position = bag.PositionOf(cell);
        (view.cell, view.mTargetZoom) = (cell, 1);
        view.Init(item.place);
        view.refresh(false);
    }

    /// <summary>
    /// Needs a shown hero, which both callers check first. It leaves item.position alone;
    /// UploadEquip sets that to the part's number.
    /// </summary>
    void PutOnHero(UIItemRef view, UICell cell)
    {
        var item = view.itRef;
        if (!OnHero(item))
        {
            bag.Views.Remove(view);
            mCurHeroData!.equipment_list.Add(item);
            (view.evtOnBagRefDrop, view.evtOnBagRefClick) = (onHeroRefDrop, ViewItem);
            gear.Views.Add(view);
            mDataMgr.onEquipmentChanged?.Invoke(cell);
        }
        view.setParent(gear.itemsRoot, immediately: true);
        item.SetBasePlace(Item.InTheHero);
        item.Owner = mCurHeroData!.objectID;
        (view.cell, view.mTargetZoom) = (cell, ZoomOf(cell));
        view.Init(item.place);
        view.refresh(false);
    }

    /// <summary>Pending bag moves go first; a swap sends the piece taken off, then the one put on.</summary>
    void UploadEquip(Item? wear, Item? takeOff)
    {
        uploadMovedItems();
        // OfType drops the nulls, so taking off or putting on alone sends one item and a swap
        // sends two.
        List<Item> items = [.. new[] { takeOff, wear }.OfType<Item>()];
        if (wear?.ItCf is EquipmentConfig config)
            wear.position = (int)config.part;
        // The server checks a piece's level requirement against the levels synced, so the village's go first.
        if (wear is not null)
            QVGameManager.instance.UseGemCheck();
        var request = new EvtInvMoveEquipItem();
        request.setTargetAndItems(mCurHeroData?.objectID ?? QVObjectID.HID_Centurion, items);
        // Code 0 needs no further step, because the items and widgets changed before the request
        // went out.
        request.Answered = ProcessingMask.Until<int>(static code =>
        {
            if (code != 0)
                QVGlobal.instance.MessageNeedReset(L.WM_SSOERROR);
        });
        WorseAgent.PushMessage(request);
    }

    void RedrawAttributes(UICell? cell) => rootHeroUI.OrNull()?.infoUI.UpdateAppendAttri(cell);
}
