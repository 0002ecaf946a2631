namespace Vantor.Items;

/// <summary>
/// The hero's equipment beside the bag, one page at a time. Every drop changes the local items at once; the server
/// hears of equipment changes at once and of moves inside the bag in one batch, before the next equipment change.
/// The bag's page, the hero's gear and the quick level-up strip each keep their own state; the screen holds them and
/// says what a click or a drop between them means.
/// </summary>
[AutoRecycle]
public sealed partial class UIHerosAndBags : Component
{
    public static UIHerosAndBags? sInstance;

    public HeroUI rootHeroUI = null!;
    public UIRotateObject rotateTarget = null!;
    public SceneObject rootDragging = null!;

    public readonly BagPage bag = new();
    public readonly WornGear gear = new();
    public readonly QuickLevelUpStrip quick = new();

    VZItemDataManager mDataMgr = null!;
    BagItemData mBagItemData = null!;
    HB_SK mStatus;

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
    public IReadOnlyList<UIItemRef> HeroItems => gear.Views;

    /// <summary>The bag's item widgets on the shown page.</summary>
    public List<UIItemRef> mUiItems => bag.Views;

    /// <summary>The hero shown.</summary>
    public HeroData? mCurHeroData => gear.Hero;

    public static void Clear() => sInstance = null;

    /// <param name="page">Below 0 keeps the shown page.</param>
    public void reload(int page)
    {
        if (page >= 0)
            bag.Show(page);
        else
            bag.DrawPageText();
        mStatus = HB_SK.Init;
    }

    public void setHeroById(QVObjectID id) => gear.Select(mBagItemData, id);

    public void refreshBagCapacity(int capacity)
    {
        mBagItemData.capacity = capacity;
        bag.Refit(mBagItemData);
        bag.SetLocks();
    }

    /// <summary>One page more than the unlocked cells fill whole, but never more than the largest bag fills.</summary>
    public static int PageCount(int capacity, int perPage, int maxCapacity) =>
        perPage <= 0 ? 1 : Math.Max(1, Math.Min(capacity / perPage + 1, maxCapacity / perPage));

    public static int CellPrice(int capacity, int cellGem) => ItemPrices.BagCells(capacity, cellGem);

    public UIItemRef? GetUIItemRef(Item it) => bag.Views.Find(view => view.itRef == it);

    public Item? getArmedUIItem(Item willIt) => getArmedUIItemRef(willIt)?.itRef;

    public UIItemRef? getArmedUIItemRef(Item willIt) => gear.Worn(willIt);

    public void onHeroTabClick(int tab) => gear.ShowTab(tab == 0);

    public void onHeroPreClick() => StepHero(-1);

    public void onHeroNextClick() => StepHero(1);

    public void onPageClick(int step)
    {
        bag.Turn(step);
        mStatus = HB_SK.InitBag;
    }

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

    public void OnClickQuickLevelUp() => quick.Open(this);

    public void OnClickCloseQuickLevelUp() => quick.Close();

    public void UpdateSpeedLevelUpItemStatus() => quick.Refresh();

    public UIItemRef? getConsumeItemInBag(string itemCode) => bag.Views.Find(view => view.itRef.item_code == itemCode);

    /// <summary>A hidden widget for an item that the shown page does not hold, so that it can be used all the same.</summary>
    public UIItemRef DetachedRef(Item item) => quick.Detached(item);

    protected override void Wake()
    {
        sInstance = this;
        mDataMgr = VZItemDataManager.Instance;
        mBagItemData = mDataMgr.SelfData;
        quick.Close();
    }

    protected override void Start()
    {
        mDataMgr ??= VZItemDataManager.Instance;
        rootHeroUI.evtHeroTabClick = onHeroTabClick;
        bag.Start(mBagItemData, rootDragging, onCellClick, onCellDrop);
        gear.Start(rootDragging, onHeroCellDrop);
        bag.previous.Clicked = () => onPageClick(-1);
        bag.next.Clicked = () => onPageClick(1);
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
                bag.Refit(mBagItemData);
                gear.Reselect(mBagItemData);
                DrawGear();
                GameInvSort.sortBagRefs(mBagItemData.items);
                DrawBag();
                mStatus = HB_SK.Ready;
                break;
            case HB_SK.InitHero:
                DrawGear();
                if (mCurHeroData != null)
                    rootHeroUI.ReinitHero(mCurHeroData.objectID);
                mStatus = HB_SK.Ready;
                break;
            case HB_SK.InitBag:
                DrawBag();
                mStatus = HB_SK.Ready;
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (sInstance == this)
            sInstance = null;
    }

    void StepHero(int step)
    {
        if (gear.Step(mBagItemData, step))
            mStatus = HB_SK.InitHero;
    }

    void DrawGear() => gear.Draw(mBagItemData, ViewItem, onHeroRefDrop);

    void DrawBag() => bag.Draw(onBagRefClick, onBagRefDrop);

    /// <summary>A worn piece's size: that of its cell, which is scaled on its own rather than through its parent.</summary>
    public static float ZoomOf(UICell cell) =>
        cell.Object.LocalScale.X * (cell.mParts is EConfig.Parts.skill or EConfig.Parts.recall ? 0.75f : 1);

    public static bool SamePart(Item a, Item b) =>
        a.ItCf is EquipmentConfig one && b.ItCf is EquipmentConfig two && one.part == two.part;

    internal static bool InBag(Item item) => item.place is Item.InTheBag or Item.InTheBagAndLock;

    internal static bool OnHero(Item item) => item.place is Item.InTheHero or Item.InTheHeroAndLock;
}
