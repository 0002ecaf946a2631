namespace Vantor.Items;

/// <summary>
/// The hero's equipment beside the bag, one page at a time. Every drop changes the local items at once; the server
/// hears of equipment changes at once and of moves inside the bag in one batch, before the next equipment change.
/// </summary>
[AutoRecycle]
public sealed partial class UIHerosAndBags : Component
{
    public static UIHerosAndBags? sInstance;

    public HeroUI rootHeroUI = null!;
    public UIRotateObject rotateTarget = null!;
    public SceneObject rootHeroCells = null!;
    public SceneObject rootHeroEquipments = null!;
    public SceneObject rootBagCells = null!;
    public SceneObject rootBagItems = null!;
    public SceneObject rootDragging = null!;
    public ThemeButton goPrePage = null!;
    public ThemeButton goNextPage = null!;
    public UILabelEx txtPage = null!;

    VZItemDataManager mDataMgr = null!;
    BagItemData mBagItemData = null!;
    int mCurHero;
    int mCurPage;
    int mNumberInPage;
    int mMaxPage;
    List<UICell> mEquipmentCells = [];
    List<UIItemRef> mUiEquipments = null!;
    List<UICell> mItemCells = [];
    List<UIItemRef> mUiItems = null!;
    HB_SK mStatus;
    HeroData? mCurHeroData;

    /// <summary>The widget that the open menu or dialog acts on.</summary>
    public UIItemRef? mSelectedItem;

    public enum HB_SK
    {
        None,
        Init,
        InitHero,
        InitBag,
        Ready,
    }

    public HB_SK Status => mStatus;
    public int CurPage => mCurPage;
    public IReadOnlyList<UIItemRef> PageItems => mUiItems;
    public IReadOnlyList<UIItemRef> HeroItems => mUiEquipments;

    public static void Clear() => sInstance = null;

    /// <param name="page">Below 0 keeps the shown page.</param>
    public void reload(int page)
    {
        if (page >= 0)
            mCurPage = page;
        DrawPageText();
        mStatus = HB_SK.Init;
    }

    public void setHeroById(QVObjectID id)
    {
        int index = mBagItemData.heros.FindLastIndex(hero => hero.objectID == id);
        if (index < 0)
            return;
        mCurHero = index;
        mCurHeroData = mBagItemData.heros[index];
    }

    public void refreshBagCapacity(int capacity)
    {
        mBagItemData.capacity = capacity;
        mMaxPage = PageCount(capacity, mNumberInPage, ItemAssets.Instance.maxCapacity);
        mCurPage = Math.Min(mCurPage, mMaxPage - 1);
        SetLocks();
        DrawPageText();
    }

    /// <summary>One page more than the unlocked cells fill whole, but never more than the largest bag fills.</summary>
    public static int PageCount(int capacity, int perPage, int maxCapacity) =>
        perPage <= 0 ? 1 : Math.Max(1, Math.Min(capacity / perPage + 1, maxCapacity / perPage));

    public static int CellPrice(int capacity, int cellGem) =>
        capacity < cellGem ? 10 : 50 * ((capacity - cellGem) / cellGem) + 50;

    public UIItemRef? GetUIItemRef(Item it) => mUiItems.Find(view => view.itRef == it);

    public Item? getArmedUIItem(Item willIt) => getArmedUIItemRef(willIt)?.itRef;

    public UIItemRef? getArmedUIItemRef(Item willIt) => mUiEquipments.Find(view => SamePart(view.itRef, willIt));

    public void onHeroTabClick(int tab)
    {
        rootHeroCells.SetActive(tab == 0);
        rootHeroEquipments.SetActive(tab == 0);
    }

    public void onHeroPreClick() => StepHero(-1);

    public void onHeroNextClick() => StepHero(1);

    public void onPageClick(int step)
    {
        mCurPage = mMaxPage <= 0 ? 0 : (mCurPage + step + mMaxPage) % mMaxPage;
        DrawPageText();
        mStatus = HB_SK.InitBag;
    }

    /// <summary>Stores a new place, as the lock request answers it, in the selected widget and its item.</summary>
    /// <summary>
    /// Gives a locked or unlocked piece its new place, and redraws the selected cell if it shows that piece: the dialog
    /// also locks the worn piece that it compares with, which is not the one selected.
    /// </summary>
    public void RefreshSelectItem(Item item, int place)
    {
        item.place = place;
        if (mSelectedItem?.itRef.item_guid != item.item_guid)
            return;
        mSelectedItem.itRef.place = place;
        mSelectedItem.Init(place);
        mSelectedItem.refresh(false);
    }

    /// <summary>Sends the moves made inside the bag that the server does not know yet.</summary>
    public void uploadMovedItems()
    {
        var moved = mDataMgr.MovedItems;
        if (moved.Count == 0)
            return;
        var request = new EvtInvMoveItems { Answered = ProcessingMask.Until(static () => { }) };
        request.setMovedItems(moved);
        WorseAgent.PushMessage(request);
    }

    protected override void Wake()
    {
        sInstance = this;
        (mUiEquipments, mUiItems) = ([], []);
        mDataMgr = VZItemDataManager.Instance;
        mBagItemData = mDataMgr.SelfData;
        quickLevelUpRoot.SetActive(false);
    }

    protected override void Start()
    {
        mDataMgr ??= VZItemDataManager.Instance;
        rootHeroUI.evtHeroTabClick = onHeroTabClick;
        mItemCells = mDataMgr.getSortUICells(rootBagCells, true);
        mNumberInPage = mItemCells.Count;
        mCurPage = 0;
        mMaxPage = PageCount(mBagItemData.capacity, mNumberInPage, ItemAssets.Instance.maxCapacity);
        mEquipmentCells = mDataMgr.getSortUICells(rootHeroCells, false);
        foreach (var cell in mItemCells)
            (cell.evtOnCellClick, cell.evtOnCellDrop) = (onCellClick, onCellDrop);
        foreach (var cell in mEquipmentCells)
            cell.evtOnCellDrop = onHeroCellDrop;
        goPrePage.Clicked = () => onPageClick(-1);
        goNextPage.Clicked = () => onPageClick(1);
        DrawPageText();
        mStatus = HB_SK.None;
    }

    protected override void Update()
    {
        switch (mStatus)
        {
            case HB_SK.None:
                mStatus = HB_SK.Init;
                break;
            case HB_SK.Init:
                mBagItemData = mDataMgr.SelfData;
                mMaxPage = PageCount(mBagItemData.capacity, mNumberInPage, ItemAssets.Instance.maxCapacity);
                mCurPage = Math.Min(mCurPage, mMaxPage - 1);
                DrawPageText();
                ReselectHero();
                InitHeroRefs();
                GameInvSort.sortBagRefs(mBagItemData.items);
                InitBagRefs();
                mStatus = HB_SK.Ready;
                break;
            case HB_SK.InitHero:
                InitHeroRefs();
                if (mCurHeroData != null)
                    rootHeroUI.ReinitHero(mCurHeroData.objectID);
                mStatus = HB_SK.Ready;
                break;
            case HB_SK.InitBag:
                InitBagRefs();
                mStatus = HB_SK.Ready;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }

    UIItemRef TakeView(Item item)
    {
        if (_spareViews.Count == 0)
            return mDataMgr.createUIItemRef(rootBagItems, rootDragging, item);
        var view = _spareViews[^1];
        _spareViews.RemoveAt(_spareViews.Count - 1);
        view.itRef = item;
        view.Init(item.place);
        view.Object.SetActive(true);
        return view;
    }

    void StepHero(int step)
    {
        int count = mBagItemData.heros.Count;
        if (count == 0)
            return;
        mCurHero = (mCurHero + step + count) % count;
        mCurHeroData = mBagItemData.heros[mCurHero];
        mStatus = HB_SK.InitHero;
    }

    // A reload may bring a new list of heroes; the shown one keeps its place by id.
    void ReselectHero()
    {
        if (mCurHeroData != null)
            setHeroById(mCurHeroData.objectID);
    }

    void DrawPageText() => txtPage.Text = $"{mCurPage + 1}/{Math.Max(1, mMaxPage)}";

    void SetLocks()
    {
        for (int i = 0; i < mItemCells.Count; i++)
            mItemCells[i].IsLocked = mCurPage * mNumberInPage + i >= mBagItemData.capacity;
    }

    int PositionOf(UICell cell) => mItemCells.IndexOf(cell) + mCurPage * mNumberInPage;

    UICell? CellOf(int position)
    {
        int index = position - mCurPage * mNumberInPage;
        return index >= 0 && index < mItemCells.Count ? mItemCells[index] : null;
    }

    UICell? HeroCellOf(Item item) =>
        item.ItCf is EquipmentConfig config ? mEquipmentCells.Find(cell => cell.mParts == config.part) : null;

    /// <summary>A worn piece's size: that of its cell, which is scaled on its own rather than through its parent.</summary>
    public static float ZoomOf(UICell cell) =>
        cell.Object.LocalScale.X * (cell.mParts is EConfig.Parts.skill or EConfig.Parts.recall ? 0.75f : 1);

    public static bool SamePart(Item a, Item b) =>
        a.ItCf is EquipmentConfig one && b.ItCf is EquipmentConfig two && one.part == two.part;

    static bool InBag(Item item) => item.place is Item.InTheBag or Item.InTheBagAndLock;

    static bool OnHero(Item item) => item.place is Item.InTheHero or Item.InTheHeroAndLock;

    void InitHeroRefs()
    {
        UIItemRef.DestroyAll(mUiEquipments);
        if (mCurHero >= mBagItemData.heros.Count)
            return;
        mCurHeroData = mBagItemData.heros[mCurHero];
        foreach (var item in mCurHeroData.equipment_list)
        {
            if (!OnHero(item) || HeroCellOf(item) is not { } cell)
                continue;
            var view = mDataMgr.createUIItemRef(rootHeroEquipments, rootDragging, item);
            (view.cell, view.mTargetZoom) = (cell, ZoomOf(cell));
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (ViewItem, onHeroRefDrop);
            view.refresh(false);
            mUiEquipments.Add(view);
        }
    }

    // A page turn draws the same widgets again for other items, since making one from its template is dear.
    readonly List<UIItemRef> _spareViews = [];

    void InitBagRefs()
    {
        foreach (var view in mUiItems)
        {
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (null, null);
            if (view.Alive() && view.Object.Parent == rootBagItems)
            {
                view.Object.SetActive(false);
                _spareViews.Add(view);
            }
            else if (view.Alive())
                view.Object.Destroy();
        }
        mUiItems.Clear();
        SetLocks();
        foreach (var item in mBagItemData.items)
        {
            if (!InBag(item) || CellOf(item.position) is not { } cell)
                continue;
            var view = TakeView(item);
            view.cell = cell;
            (view.evtOnBagRefClick, view.evtOnBagRefDrop) = (onBagRefClick, onBagRefDrop);
            view.refresh(false);
            mUiItems.Add(view);
        }
    }
}
