namespace Vantor.Items;

/// <summary>
/// The forge's enhance tab: up to 32 pieces of body armour, weapons and helmets, from the bag or worn, are boosted for
/// 48 hours for iron.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed class UIEnhancement : ForgeTab
{
    static void Forget() => sInstance = null;

    public const int MostPicks = 32;
    const float PickZoom = 0.5f;

    public static UIEnhancement? sInstance;

    public UIRequiredRef uiRequirements = null!;
    public ThemeButton btnEnhance = null!;
    public UICenterGrid gridRoot = null!;
    public UICenterGrid HeroGrid = null!;
    public CheckBox chkAutoEnhance = null!;

    public readonly List<Item> mEquipments = [];
    public readonly List<UIItemRef> mUIBagRefs = [];
    public readonly List<string> mSelectItemGuids = [];
    public readonly List<UIItemRef> mSelectRefs = [];
    public readonly List<HeroEnhanceSlot> mHeroInfoList = [];
    List<UICell> mCells = [];
    int loadedCount;
    int mCurPage;
    public int needIrons;

    /// <summary>The iron that enhancing a piece costs, as the server charges it; a quality without a row costs nothing.</summary>
    public static int CostOf(Item item)
    {
        var assets = ItemAssets.Instance;
        if (assets.getQualityConfig(item.ItCf) is not { } quality)
            return 0;
        return ItemPrices.EnhanceIron(
            assets.enhLvFactor,
            assets.enhBsFactor,
            item.level,
            quality.enhance_cfg.number,
            quality.decompose_base
        );
    }

    protected override void Wake()
    {
        sInstance = this;
        mCells = VZItemDataManager.Instance.getSortUICells(rootCells, sorted: true);
        foreach (var cell in mCells)
        {
            cell.IsLocked = false;
            cell.evtOnCellDrop = onUICellDrop;
        }
        mStatus = UIItemEnums.EnumSk.Init;
    }

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }

    /// <summary>The tab was ticked: it takes over the page control and loads again from page 0.</summary>
    public void OnTicked()
    {
        pageNavigator.onPageChanged = onPageChanged;
        mCurPage = 0;
        mStatus = UIItemEnums.EnumSk.Init;
    }

    public void onPageChanged(int page) => (mCurPage, mStatus) = (page, UIItemEnums.EnumSk.Init);

    protected override void Rebuild()
    {
        foreach (var view in mUIBagRefs)
        {
            view.evtOnBagRefClick = null;
            view.Object.Destroy();
        }
        mUIBagRefs.Clear();
        loadedCount = 0;

        mHeroInfoList.ForEach(slot => slot.Object.Destroy());
        mHeroInfoList.Clear();
        foreach (var id in OwnedHeroIds())
        {
            var slot = WyxUIUtility.CreateUI<HeroEnhanceSlot>(null, HeroGrid.Object);
            slot.Object.LocalScale = new Vector3(0.75f, 0.75f, 1);
            slot.Init(id);
            mHeroInfoList.Add(slot);
        }
        DisplayNeedIrons();
        HeroGrid.Reposition(force: true);

        mEquipments.Clear();
        var bag = VZItemDataManager.Instance;
        mEquipments.AddRange(bag.getEquipmentCategories(Item.InTheBag).Where(QVUtility.CheckCanEnhancement));
        foreach (var id in OwnedHeroIds())
            mEquipments.AddRange(WornPieces(id).Where(QVUtility.CheckCanEnhancement));

        forge.GetInitialPage(mEquipments, mCells.Count, ref mCurPage);
        pageNavigator.initPage(mCurPage, mEquipments.Count / Math.Max(1, mCells.Count) + 1);
        mStatus = UIItemEnums.EnumSk.Loading;
        _ = new GetAutoEnhance(ProcessingMask.Until<bool>(GetAutoEnhanceRet));
    }

    protected override void LoadOne()
    {
        int at = NextOnPage(mCurPage, loadedCount, mCells.Count, mEquipments.Count);
        if (at < 0)
            return;
        var view = VZItemDataManager.Instance.createUIItemRef(rootItems, rootDrag, mEquipments[at]);
        view.evtOnBagRefClick = onUIBagRefClick;
        view.cell = mCells[loadedCount];
        view.SetEnhancement();
        view.setHammer(mSelectItemGuids.Contains(view.itRef.item_guid));
        mUIBagRefs.Add(view);
        view.refresh(false);
        loadedCount++;
        if (forge.IsInitialItem(view.itRef))
            onUIBagRefClick(view);
    }

    public void onUIBagRefClick(UIItemRef view)
    {
        string guid = view.itRef.item_guid;
        if (mSelectItemGuids.Contains(guid))
        {
            RemoveSelectList(guid);
            view.setHammer(false);
            DropPicked(guid);
        }
        else if (AddSelectList(guid))
        {
            view.setHammer(true);
            AddPicked(view.itRef);
        }
        gridRoot.Reposition(force: true);
        DisplayNeedIrons();
    }

    public void onItemRefClick(UIItemRef view)
    {
        string guid = view.itRef.item_guid;
        foreach (var shown in mUIBagRefs.Where(shown => shown.itRef.item_guid == guid))
            shown.setHammer(false);
        RemoveSelectList(guid);
        DropPicked(guid);
        gridRoot.Reposition(force: true);
        DisplayNeedIrons();
    }

    public void SelectHeroEquipment(QVObjectID heroID)
    {
        if (!VZPlayerManager.Me.heroDict.ContainsKey(heroID))
            return;
        foreach (var piece in WornPieces(heroID))
        {
            if (!QVUtility.CheckCanEnhancement(piece) || mSelectItemGuids.Contains(piece.item_guid))
                continue;
            if (!AddSelectList(piece.item_guid))
                continue;
            foreach (var shown in mUIBagRefs.Where(shown => shown.itRef.item_guid == piece.item_guid))
                shown.setHammer(true);
            AddPicked(piece);
        }
        gridRoot.Reposition(force: true);
        DisplayNeedIrons();
    }

    public void OnClickClearSelect()
    {
        for (int i = mSelectRefs.Count - 1; i >= 0; i--)
            onItemRefClick(mSelectRefs[i]);
    }

    public bool AddSelectList(string uid)
    {
        if (mSelectRefs.Count >= MostPicks)
        {
            PopupTips.Push(L.ITEM_EnhanceCountTips);
            return false;
        }
        if (mSelectItemGuids.Contains(uid))
            return false;
        mSelectItemGuids.Add(uid);
        return true;
    }

    public bool RemoveSelectList(string uid) => mSelectItemGuids.Remove(uid);

    public void DisplayNeedIrons()
    {
        needIrons = calcNeedIrons();
        uiRequirements.setRequiredConfig("", new RequiredConfig { item_code = ItemCodes.Iron, number = needIrons });
        uiRequirements.refreshUI();
        btnEnhance.Interactable = uiRequirements.HasEnough;
    }

    public int calcNeedIrons() => mSelectRefs.Sum(view => CostOf(view.itRef));

    public void onUICellDrop(UICell slot, UIItemRef view)
    {
        if (mUIBagRefs.Exists(shown => shown.cell == slot))
            return;
        view.cell = slot;
        view.refresh(false);
    }

    public void onEnhanceClick() =>
        QVGlobal.instance.dialogUI.InitComplex(OnEnhanceClickHandle, string.Format(L.MSG_EnhanceTips, needIrons));

    public void OnEnhanceClickHandle(bool ret)
    {
        if (!ret)
            return;
        var request = new EvtInvEnhanceItem();
        request.setEnhanceGuid(mSelectRefs);
        request.Answered = ProcessingMask.Until<EvtInvEnhanceItem>(Enhanced);
        WorseAgent.PushMessage(request);
    }

    void Enhanced(EvtInvEnhanceItem reply)
    {
        if (!this.Alive())
            return;
        if (reply.IsError)
        {
            PopupTips.PushRed(L.ITEM_EnhanceFailed);
            return;
        }
        DisplayNeedIrons();
        OnClickClearSelect();
        mStatus = UIItemEnums.EnumSk.Init;
        PopupTips.Push(L.ITEM_EnhanceSucceeded, Color.Green);
    }

    public void OnChkChange(bool ticked)
    {
        var me = VZPlayerManager.Me;
        if (ticked && me.GetAutoEnhanceOption() != 1)
            me.SetAutoEnhance(1);
        else if (!ticked && me.GetAutoEnhanceOption() == 1)
            me.SetAutoEnhance(0);
    }

    public void GetAutoEnhanceRet(bool ret)
    {
        if (!IsDestroyed)
            chkAutoEnhance.SetQuietly(ret);
    }

    public void OnAEHelp()
    {
        HelpLog.Init(HelpLog.HelpType.Enhance);
        HelpLog.Expand(5);
    }

    void AddPicked(Item item)
    {
        var picked = VZItemDataManager.Instance.createTemporaryUIItemRef(item, gridRoot.Object, PickZoom);
        picked.evtOnBagRefClick = onItemRefClick;
        mSelectRefs.Add(picked);
    }

    void DropPicked(string guid)
    {
        for (int i = mSelectRefs.Count - 1; i >= 0; i--)
        {
            if (mSelectRefs[i].itRef.item_guid != guid)
                continue;
            mSelectRefs[i].Object.Destroy();
            mSelectRefs.RemoveAt(i);
        }
    }

    static IEnumerable<QVObjectID> OwnedHeroIds()
    {
        var heroes = VZPlayerManager.Me.heroDict;
        for (int id = (int)QVObjectID.HID_Centurion; id < (int)GameSettingAssets.Instance.EndHeroID; id++)
        {
            if (heroes.ContainsKey((QVObjectID)id))
                yield return (QVObjectID)id;
        }
    }

    static IEnumerable<Item> WornPieces(QVObjectID hero) =>
        VZPlayerManager.Me.heroDict.TryGetValue(hero, out var record)
            ? record.equipment_list.Where(item => item.ItCf is EquipmentConfig and not RecallConfig)
            : [];
}
