namespace Vantor.Items;

/// <summary>The forge's break-down tab: spare bag equipment goes into slots and comes out as iron.</summary>
public sealed class UIDecompose : ForgeTab
{
    const EConfig.QType WarnAbove = EConfig.QType.green;

    public enum DP_Result
    {
        None,
        Add,
        Exist,
        Occupancy,
        Full,
    }

    public SceneObject rootUIDecompositions = null!;
    public List<UICell> dropUICells = [];
    public UIBrokenRef uiBrokendown = null!;
    public ThemeButton btnDecomposed = null!;

    List<UICell> mBagCells = [];
    public readonly List<Item> mLoadedBagRefs = [];
    public readonly List<UIItemRef> mUIEquipmentsAndDecompositions = [];
    public readonly List<UIItemRef> mUIDecompositions = [];
    int mCurPage;
    int mNumOfPage;
    int mLoadCount;
    public int ironNum;

    /// <summary>The iron that breaking pieces down gives: what went into them, less the forge's share.</summary>
    public static int YieldOf(IEnumerable<Item> pieces)
    {
        int iron = 0;
        foreach (var piece in pieces.Where(piece => piece.ItCf is EquipmentConfig))
        {
            if (ItemAssets.Instance.getQualityConfig(piece.ItCf) is { } quality)
                iron += QVUtility.getIron(piece, quality);
        }
        return (int)(GameSettingAssets.Instance.IntegragePercent * iron);
    }

    protected override void Wake()
    {
        mBagCells = VZItemDataManager.Instance.getSortUICells(rootCells, sorted: true);
        mNumOfPage = mBagCells.Count;
        foreach (var slot in dropUICells)
            slot.evtOnCellDrop = onCellDrop;
        btnDecomposed.Clicked = onDecomposedClick;
        mStatus = UIItemEnums.EnumSk.Init;
    }

    protected override void OnDestroy()
    {
        foreach (var slot in dropUICells)
            slot.evtOnCellDrop = null;
    }

    public void onTabDecomposeChanged(bool isChecked)
    {
        if (isChecked)
        {
            pageNavigator.onPageChanged = onPageChanged;
            mStatus = UIItemEnums.EnumSk.Init;
            return;
        }
        if (mStatus == UIItemEnums.EnumSk.None)
            return;
        clearUIDecompositons();
        uiBrokendown.setVisible(false);
    }

    public void onPageChanged(int page) => (mCurPage, mStatus) = (page, UIItemEnums.EnumSk.Init);

    protected override void Rebuild()
    {
        mLoadedBagRefs.Clear();
        mLoadedBagRefs.AddRange(VZItemDataManager.Instance.getEquipmentCategories(Item.InTheBag));
        mLoadCount = 0;
        foreach (var view in mUIEquipmentsAndDecompositions)
        {
            view.evtOnBagRefClick = null;
            view.Object.Destroy();
        }
        mUIEquipmentsAndDecompositions.Clear();
        forge.GetInitialPage(mLoadedBagRefs, mNumOfPage, ref mCurPage);
        pageNavigator.initPage(mCurPage, mLoadedBagRefs.Count / Math.Max(1, mNumOfPage) + 1);
        // A yield shown before a reload still counts what lies in the slots.
        initUIBrokenRefs();
        mStatus = UIItemEnums.EnumSk.Loading;
        CheckDecomposedButton();
    }

    protected override void LoadOne()
    {
        int at = NextOnPage(mCurPage, mLoadCount, mNumOfPage, mLoadedBagRefs.Count);
        if (at < 0)
            return;
        var view = VZItemDataManager.Instance.createUIItemRef(rootItems, rootDrag, mLoadedBagRefs[at]);
        view.evtOnBagRefClick = onEquipmentClick;
        view.cell = mBagCells[mLoadCount];
        view.refresh(false);
        mUIEquipmentsAndDecompositions.Add(view);
        mLoadCount++;
        if (forge.IsInitialItem(view.itRef))
            onEquipmentClick(view);
    }

    public void onEquipmentClick(UIItemRef view)
    {
        if (view.itRef.ItCf is EquipmentConfig && addToDecompositionViews(view, null) == DP_Result.Add)
        {
            CheckDecomposedButton();
            return;
        }
        UIItemDialogBox.sInstance?.OpenDialogWithItem(view.itRef);
        CheckDecomposedButton();
    }

    public void onCellDrop(UICell slot, UIItemRef view)
    {
        if (view.itRef.ItCf is not EquipmentConfig || !mUIEquipmentsAndDecompositions.Contains(view))
            return;
        addToDecompositionViews(view, slot);
        btnDecomposed.Interactable = true;
    }

    public DP_Result addToDecompositionViews(UIItemRef view, UICell? slot)
    {
        if (mUIDecompositions.Exists(chosen => chosen.itRef == view.itRef))
            return DP_Result.Exist;
        if (slot == null)
            slot = dropUICells.Find(cell => !mUIDecompositions.Exists(chosen => chosen.cell == cell));
        else if (mUIDecompositions.Exists(chosen => chosen.cell == slot))
            return DP_Result.Occupancy;
        if (slot == null)
            return DP_Result.Full;

        view.setHammer(true);
        var chosen = VZItemDataManager.Instance.createUIItemRef(rootUIDecompositions, rootDrag, view.itRef);
        (chosen.cell, chosen.useDrag, chosen.useScale) = (slot, false, false);
        chosen.Object.LocalScale = slot.Object.LocalScale;
        chosen.evtOnBagRefClick = onDecopositionClick;
        chosen.refresh(false);
        mUIDecompositions.Add(chosen);
        initUIBrokenRefs();
        return DP_Result.Add;
    }

    public void onDecopositionClick(UIItemRef view)
    {
        removeFromDecompositonViews(view);
        CheckDecomposedButton();
    }

    public void removeFromDecompositonViews(UIItemRef view)
    {
        foreach (var shown in mUIEquipmentsAndDecompositions.Where(shown => shown.itRef == view.itRef))
            shown.setHammer(false);
        mUIDecompositions.Remove(view);
        view.evtOnBagRefClick = null;
        view.Object.Destroy();
        initUIBrokenRefs();
    }

    public void clearUIDecompositons()
    {
        foreach (var view in mUIDecompositions)
        {
            view.evtOnBagRefClick = null;
            view.Object.Destroy();
        }
        foreach (var shown in mUIEquipmentsAndDecompositions)
            shown.setHammer(false);
        mUIDecompositions.Clear();
        CheckDecomposedButton();
    }

    public void CheckDecomposedButton() =>
        btnDecomposed.Interactable = mUIDecompositions.Exists(view => view.itRef.ItCf is EquipmentConfig);

    void initUIBrokenRefs()
    {
        uiBrokendown.setVisible(false);
        ironNum = YieldOf(mUIDecompositions.Select(view => view.itRef));
        if (ironNum <= 0)
            return;
        uiBrokendown.setVisible(true);
        uiBrokendown.uiRef.itRef = VZItemDataManager.Instance.newDefaultItem(ItemCodes.Iron, 0, 0);
        uiBrokendown.setNumber(ironNum);
        uiBrokendown.refresh();
    }

    public void onDecomposedClick()
    {
        if (mUIDecompositions.Count == 0)
        {
            PopupTips.Push(L.ITEM_NoItem);
            return;
        }
        if (mUIDecompositions.Exists(view => view.itRef.ItCf.quality > WarnAbove))
            QVGlobal.instance.dialogUI.InitComplex(CheckQuailtyWarning, L.ITEM_DecomposeWarning);
        else
            CheckQuailtyWarning(true);
    }

    public void CheckQuailtyWarning(bool ret)
    {
        if (!ret)
            return;
        var request = new EvtInvDecomposedItems();
        request.setDecomposedItems(mUIDecompositions.Select(view => view.itRef));
        request.Answered = Decomposed;
        WorseAgent.PushMessage(request);
    }

    void Decomposed(EvtInvDecomposedItems reply)
    {
        // The bag has taken the result already; a forge that has closed meanwhile shows nothing.
        if (!this.Alive() || reply.IsError)
            return;
        QVGlobal.instance.dialogUI.InitSimple(string.Format(L.ITEM_DecomposeSucceeded, ironNum));
        clearUIDecompositons();
        uiBrokendown.setVisible(false);
        mStatus = UIItemEnums.EnumSk.Init;
    }
}
