using System.Text;

namespace Vantor.Items;

// Choosing the target, its materials and iron, and what they would make of it.
public sealed partial class UIIntegrate
{
    /// <summary>A click on a plan: without a target it becomes one; with one, the item dialog asks what it is for.</summary>
    public void ChoosePlan(UIItemRef view)
    {
        if (mSelectedBagRef.Contains(view))
            return;
        if (Target == null)
        {
            MakeTarget(view);
            return;
        }
        UIItemDialogBox.sInstance?.openDialogSmithyOperation(
            view,
            L.ITEM_CompoundTarget,
            chosen => MakeTarget(chosen ?? view),
            L.ITEM_CompoundUsed,
            chosen => FillFirstSlot(chosen ?? view)
        );
    }

    public void MakeTarget(UIItemRef view)
    {
        if (view.type != UIItemRef.ItemRefType.InBag || view == integrateUICf)
            return;
        if (view.itRef.ItCf is RecallConfig)
        {
            mUseIrons = 0;
            UpdateIronText();
        }
        for (int slot = 0; slot < uiRequirements.Count; slot++)
        {
            if (uiRequirements[slot].Object.ActiveSelf)
                EmptySlot(slot);
        }
        mIntegrateBagRef?.OrNull()?.setHammer(false);
        mIntegrateBagRef = view;
        view.setHammer(true);
        ShowCopy(integrateUICf, view.itRef, DropTarget);
        UpdateLevelInfo();
    }

    public void DropTarget(UIItemRef _)
    {
        if (Target is not { } target)
            return;
        MarkPlans(target.item_guid, false);
        integrateUICf.Object.SetActive(false);
        mIntegrateBagRef?.OrNull()?.setHammer(false);
        mIntegrateBagRef = null;
        UpdateLevelInfo();
    }

    void OnRequirementDrop(UICell cell, UIItemRef view)
    {
        if (int.TryParse(cell.Object.Name.AsSpan(0, 2), out int number))
            FillSlot(number - 1, view);
    }

    void FillFirstSlot(UIItemRef view)
    {
        int slot = uiRequirements.FindIndex(shown => !shown.Object.ActiveSelf);
        if (slot < 0)
            PopupTips.Push(L.ITEM_IntegrateItemFull);
        else
            FillSlot(slot, view);
    }

    /// <summary>Puts a material into a slot after the checks, each refusal with its own tip.</summary>
    public bool FillSlot(int slot, UIItemRef view)
    {
        if (view.type != UIItemRef.ItemRefType.InBag)
            return false;
        var material = view.itRef;
        if (Target is not { } target)
            return Refuse(L.ITEM_InterTargetTips);
        if (material.IsLocked)
            return Refuse(L.MSG_IntegrateLock);
        if (material.place != Item.InTheBag)
            return Refuse(L.MSG_IntegrateEqpt);
        bool token = target.ItCf is RecallConfig;
        if (token && material.ItCf is not RecallConfig)
            return Refuse(L.ITEM_IntegrateRecallWarn);
        if (!token && material.ItCf is RecallConfig)
            return Refuse(L.ITEM_IntegrateEquiptWarn);
        int least = GameSettingAssets.Instance.IntegrageNeedLevel;
        if (!token && material.level < least)
            return Refuse(string.Format(L.MSG_IntegrateLevel, least));
        if (Materials.Any(chosen => chosen?.item_guid == material.item_guid))
        {
            Log.Error("uiRequirements dup");
            return false;
        }
        if (
            material.item_guid == target.item_guid
            || mSelectedBagRef.Any(chosen => chosen?.itRef.item_guid == material.item_guid)
        )
            return false;
        if (slot < 0 || slot >= uiRequirements.Count || uiRequirements[slot].Object.ActiveSelf)
            return false;

        int index = slot;
        ShowCopy(uiRequirements[slot], material, _ => EmptySlot(index));
        mSelectedBagRef[slot] = view;
        view.setHammer(true);
        UpdateLevelInfo();
        return true;
    }

    public void EmptySlot(int slot)
    {
        var shown = uiRequirements[slot];
        MarkPlans(shown.itRef.item_guid, false);
        shown.Object.SetActive(false);
        shown.evtOnBagRefClick = null;
        mSelectedBagRef[slot]?.OrNull()?.setHammer(false);
        mSelectedBagRef[slot] = null;
        UpdateLevelInfo();
    }

    static bool Refuse(string tip)
    {
        PopupTips.Push(tip);
        return false;
    }

    /// <summary>A copy of the chosen item in a slot, carrying its guid, that a click takes out again.</summary>
    void ShowCopy(UIItemRef slot, Item item, Action<UIItemRef> clicked)
    {
        var copy = VZItemDataManager.Instance.newDefaultItem(item.ItCf, item.level, item.exp);
        copy.item_guid = item.item_guid;
        (slot.itRef, slot.useDrag, slot.useScale) = (copy, false, false);
        slot.evtOnBagRefClick = clicked;
        slot.Object.SetActive(true);
        slot.refresh(false);
    }

    void MarkPlans(string guid, bool on)
    {
        foreach (var view in mUIPlans.Where(view => view.itRef.item_guid == guid))
            view.setHammer(on);
    }

    void EmptySlots()
    {
        for (int slot = 0; slot < uiRequirements.Count; slot++)
        {
            uiRequirements[slot].Object.SetActive(false);
            mSelectedBagRef[slot]?.OrNull()?.setHammer(false);
            mSelectedBagRef[slot] = null;
        }
        integrateUICf.Object.SetActive(false);
        mIntegrateBagRef?.OrNull()?.setHammer(false);
        mIntegrateBagRef = null;
    }

    void ClearSelection()
    {
        EmptySlots();
        mUseIrons = 0;
        UpdateIronText();
        mTxtProperties.Text = "";
        // Without a target its level goes, and so do the buttons that act on it.
        UpdateLevelInfo();
    }

    void OnAddOne(bool _) => ChangeIron(IronStep);

    void OnAddTen(bool _) => ChangeIron(IronBigStep);

    void OnMinusOne(bool _) => ChangeIron(-IronStep);

    void OnMinusTen(bool _) => ChangeIron(-IronBigStep);

    public void ChangeIron(int step)
    {
        if (Target is not { } target)
        {
            PopupTips.Push(L.ITEM_InterTargetTips);
            return;
        }
        if (target.ItCf is RecallConfig)
        {
            PopupTips.Push(L.MSG_CompoundStoneTips);
            return;
        }
        mUseIrons = Math.Clamp(mUseIrons + step, 0, Math.Max(0, mTotleIrons));
        UpdateIronText();
        UpdateLevelInfo();
    }

    void UpdateIronText()
    {
        mTotleIrons = VZItemDataManager.Instance.GetItemCount(ItemCodes.Iron);
        mUseIrons = Math.Min(mUseIrons, mTotleIrons);
        lblIronInfo.Text = $"{mUseIrons}/{mTotleIrons}";
    }

    /// <summary>The iron that the slots and the iron chosen would bring, after the forge's share.</summary>
    public int CollectedIron()
    {
        int iron = 0;
        foreach (var material in Materials.OfType<Item>())
        {
            if (ItemAssets.Instance.getQualityConfig(material.ItCf) is { } quality)
                iron += QVUtility.getIron(material, quality);
        }
        if (mUseIrons > 0)
            iron += mUseIrons;
        return iron > 0 ? (int)(GameSettingAssets.Instance.IntegragePercent * iron) : iron;
    }

    public void UpdateLevelInfo()
    {
        int iron = CollectedIron();
        if (Target is not { } target)
        {
            mTxtLevelInfo.Object.SetActive(false);
            intergtareProgess.Set(0, 1);
            btnIntegrage.Interactable = btnAutoFill.Interactable = false;
            return;
        }
        btnAutoFill.Interactable = true;
        var quality = ItemAssets.Instance.getQualityConfig(target.ItCf);
        int level = target.level;
        string text = $"{target.ItCf.Name} {Utility.ToLevelString(level)}";
        mTxtLevelInfo.Object.SetActive(true);
        if (iron + target.exp <= 0 || quality == null)
        {
            mTxtLevelInfo.Text = text;
            intergtareProgess.Set(0, 1);
            btnIntegrage.Interactable = false;
            return;
        }
        int reached = getRequirements(
            level,
            quality.enhance_cfg.number,
            iron + target.exp,
            out int progress,
            out int cost
        );
        if (reached < quality.max_level)
        {
            targetLevel = reached;
            intergtareProgess.Set(progress, Math.Max(1, cost));
            if (targetLevel > level)
                text += (targetLevel == level + 1 ? " ➝ " : " ➠ ") + Utility.ToLevelString(targetLevel);
        }
        else
        {
            targetLevel = quality.max_level;
            intergtareProgess.Set(1, 1);
            text += " ➠ Max";
        }
        mTxtLevelInfo.Text = text;
        ShowGains(target);
        btnIntegrage.Interactable = level < quality.max_level && iron > 0;
    }

    void ShowGains(Item target)
    {
        if (target.ItCf is not EquipmentConfig config)
        {
            mTxtProperties.Object.SetActive(false);
            return;
        }
        var lines = new StringBuilder();
        foreach (var bonus in config.enhance_cfgs)
        {
            float gain = bonus.upgradeVal * (targetLevel - target.level);
            if (gain == 0)
                continue;
            float now = bonus.val + bonus.upgradeVal * target.level;
            // Seven digits, as the item dialog writes them, so that 5 x 0.48 reads 2.4 and not 2.3999999.
            string change =
                gain > 0
                    ? $"[00ff00]({L.ITEM_SignalAdd}{gain:G7})[-] "
                    : $"[ff0000]({L.ITEM_SignalSubtract}{-gain:G7})[-] ";
            lines.Append(
                string.Format(L.ITEM_EnhanceInfo, EConfig.ToItemLabelText(bonus.att), now.ToString("G7"), change)
            );
        }
        mTxtProperties.Text = lines.ToString();
        mTxtProperties.Object.SetActive(lines.Length > 0);
    }
}
