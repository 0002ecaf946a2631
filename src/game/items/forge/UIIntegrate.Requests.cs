namespace Vantor.Items;

// Sending the integration, reading its reply, auto fill and the iron bags.
public sealed partial class UIIntegrate
{
    public void OnIntegrageClick()
    {
        if (Target == null)
            return;
        if (Materials.Any(material => material?.ItCf.quality == EConfig.QType.orange))
            QVGlobal.instance.dialogUI.InitComplex(
                ok =>
                {
                    if (ok)
                        SendIntegrate();
                },
                L.ITEM_RareItemWarning
            );
        else
            SendIntegrate();
    }

    void SendIntegrate()
    {
        btnIntegrage.Interactable = false;
        var request = new EvtInvCompoundItem();
        request.setEnhanceGuid(Target!.item_guid, Materials.OfType<Item>(), mUseIrons);
        request.Answered = ProcessingMask.Until<EvtInvCompoundItem>(Integrated);
        WorseAgent.PushMessage(request);
    }

    /// <summary>Drawn only while the integration page shows.</summary>
    void Integrated(EvtInvCompoundItem reply)
    {
        if (!this.Alive() || !_pageShown)
            return;
        if (reply.IsError != 0)
            QVGlobal.instance.dialogUI.InitSimple(string.Format(L.MSG_IntegrateFailure, reply.IsError));
        else
            ApplyIntegrated(reply);
        ClearSelection();
    }

    void ApplyIntegrated(EvtInvCompoundItem reply)
    {
        if (reply.CompoundItem is not { } raised)
            return;
        // The level that the server reached is told; iron that raised no level is no upgrade to tell of.
        if (UIItemDialogBox.sInstance != null && reply.StoredLevel is { } was)
            QVGlobal.instance.dialogUI.InitSimple(
                raised.level > was
                    ? string.Format(L.MSG_Integrate, raised.ItCf.Name, raised.level)
                    : L.ITEM_ActionSuccess
            );
        if (GetUIItemRef(raised)?.itRef is { } shown)
            (shown.level, shown.exp) = (raised.level, raised.exp);
        foreach (var view in mUIPlans.Where(view => view.itRef.item_guid == raised.item_guid))
        {
            view.setHammer(false);
            view.refresh(false);
        }
        foreach (var used in reply.UsedItems)
        {
            // The reply's stack is already the new total.
            if (GetUIItemRef(used) is not { } view)
                continue;
            if (used.stack <= 0)
            {
                mUIPlans.Remove(view);
                view.Object.Destroy();
            }
            else
            {
                view.itRef.stack = used.stack;
                view.refresh(false);
            }
        }
        UpdateIronText();
    }

    public void OnAutoFill()
    {
        if (Target is not { } target)
            return;
        var candidates = FeedsFor(target);
        if (candidates.Count == 0)
        {
            PopupTips.PushRed(L.ITEM_AutoFillNotFound);
            return;
        }
        candidates.StableSort(
            (one, two) =>
                one is Compound != two is Compound ? (one is Compound ? -1 : 1) : one.ItCf.quality - two.ItCf.quality
        );
        var queue = new Queue<Item>(candidates);
        for (int slot = 0; slot < uiRequirements.Count && queue.Count > 0; slot++)
        {
            if (uiRequirements[slot].Object.ActiveSelf)
                continue;
            while (queue.TryDequeue(out var next))
            {
                if (Materials.Any(material => material?.item_guid == next.item_guid))
                    continue;
                var view = GetUIItemRef(next) ?? Detached(next);
                if (FillSlot(slot, view))
                    break;
            }
        }
    }

    /// <summary>The bag's pieces that auto fill may feed to a target.</summary>
    public static List<Item> FeedsFor(Item target)
    {
        int least = target.ItCf is RecallConfig ? 0 : GameSettingAssets.Instance.IntegrageNeedLevel;
        return VZItemDataManager
            .Instance.getSameItemsByConfigType(target.ItCf, least, AutoFillTopLevel, Item.InTheBag, false)
            .FindAll(item => item.item_guid != target.item_guid);
    }

    /// <summary>A widget that holds a material off the shown page, for its slot's record.</summary>
    UIItemRef Detached(Item item)
    {
        var view = VZItemDataManager.Instance.createTemporaryUIItemRef(item, rootDrag, 1);
        view.Object.SetActive(false);
        return view;
    }

    public void OnOpenAllClick() =>
        QVGlobal.instance.dialogUI.InitComplex(
            ok =>
            {
                if (!ok)
                    return;
                if (VZItemDataManager.Instance.IsFull)
                {
                    PopupTips.Push(L.ITEM_BagFullHint);
                    return;
                }
                var request = new EvtInvUseItems();
                if (!request.OpenAllIronBag(UpdateIronNumberPlus))
                {
                    PopupTips.Push(L.ITEM_NoIronLeft);
                    return;
                }
                request.Answered = ProcessingMask.Until<ItemUseReply>(ItemUseReplies.Show);
                WorseAgent.PushMessage(request);
            },
            L.ITEM_OpenAllIronTips
        );
}
