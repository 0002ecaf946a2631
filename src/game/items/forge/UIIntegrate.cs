/*
 * Lists the equipment that can be levelled up, one page of cards at a time, beside a target piece,
 * its material slots and an iron amount. Wake wires the cells and buttons and sets the status to
 * Init, which tab and page changes set again to ask for a fresh list. Rebuild then drops the old
 * cards, collects and pages the plans and moves the status to Loading, after which each LoadOne
 * call adds a single card. The selection outlives a page change but no other rebuild.
 */
namespace Vantor.Items;

/// <summary>The forge's integrate tab: a target piece is fed materials and iron to raise its level.</summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class UIIntegrate : ForgeTab
{
    static void Forget() => sInstance = null;

    const int IronStep = 10;
    const int IronBigStep = 500;
    /// <summary>
    /// Bounds getRequirements, which would otherwise not end when a level costs no iron.
    /// </summary>
    const int LongestWalk = 1000;
    const int AutoFillTopLevel = 20;

    public enum TabSk
    {
        Plans,
        Bags,
    }

    public static UIIntegrate? sInstance;

    public SceneObject rootBags = null!;
    public SceneObject rootIntegrageUI = null!;
    public ThemeButton btnIntegrage = null!;
    public ThemeButton btnAutoFill = null!;
    public ThemeButton btnOpenAll = null!;
    public UICell integrateUICell = null!;
    public UIItemRef integrateUICf = null!;
    public List<UICell> RequirementsCell = [];
    public List<UIItemRef> uiRequirements = [];
    public ProgressBar intergtareProgess = null!;
    public UILabelEx lblIronInfo = null!;
    public ContinuesButton btnAddOne = null!;
    public ContinuesButton btnAddTen = null!;
    public ContinuesButton btnMinusOne = null!;
    public ContinuesButton btnMinusTen = null!;
    public UILabelEx mTxtLevelInfo = null!;
    public UILabelEx mTxtProperties = null!;
    public TabSk mCurTab;

    public int mUseIrons;
    public int mTotleIrons;
    List<UICell> mCells = [];
    /// <summary>
    /// Holds the plans of all pages, while mUIPlans holds just the cards built so far for the
    /// current page.
    /// </summary>
    public readonly List<Item> mPlans = [];
    public readonly List<UIItemRef> mUIPlans = [];
    UIItemRef?[] mSelectedBagRef = [];
    UIItemRef? mIntegrateBagRef;
    /// <summary>
    /// Serves as both the count of cards built on this page and the index of the cell that the next
    /// one takes.
    /// </summary>
    int mLoadedCount;
    int mCurPage;
    int mNumInPage;
    public int targetLevel;
    /// <summary>
    /// One-shot flag: onPageChanged raises it, and the next Rebuild lowers it and keeps the
    /// selection.
    /// </summary>
    bool isPagechange;

    /// <summary>Whether the integration page shows, and so draws an integration's answer.</summary>
    bool _pageShown;

    /// <summary>The target's item, or null.</summary>
    public Item? Target => integrateUICf.Object.ActiveSelf ? integrateUICf.itRef : null;

    /// <summary>The items in the requirement cells, in slot order, with nulls for the empty ones.</summary>
    public IEnumerable<Item?> Materials => uiRequirements.Select(view => view.Object.ActiveSelf ? view.itRef : null);

    /// <summary>
    /// Finds cards of the current page only, so an item listed on another page gives null.
    /// </summary>
    public UIItemRef? GetUIItemRef(Item item) => mUIPlans.Find(view => view.itRef.item_guid == item.item_guid);

    /// <summary>
    /// Walks a budget of iron up the levels from one, each step costing the next level times the quality's iron a
    /// level. Gives the level reached, what was left before the step that failed, and that step's cost.
    /// </summary>
    public static int getRequirements(int level, int perLevel, int budget, out int progress, out int stepCost)
    {
        (progress, stepCost) = (budget, 0);
        // From level 3 at 10 iron a level, a budget of 100 pays 40 and 50, then fails at 60: the
        // result is level 5, progress 10 and stepCost 60. A budget spent exactly to zero still
        // tries the next step, giving progress 0.
        for (int i = 0; i < LongestWalk; i++)
        {
            progress = budget;
            stepCost = (level + i + 1) * perLevel;
            budget -= stepCost;
            if (budget < 0)
                return level + i;
        }
        return level + LongestWalk;
    }

    protected override void Wake()
    {
        sInstance = this;
        // LoadOne pairs cards with cells by index, so the order of this list is the order on
        // screen, and its length is the page size.
        mCells = VZItemDataManager.Instance.getSortUICells(rootCells, sorted: true);
        mNumInPage = mCells.Count;
        // Plan cells get a handler that ignores drops; only the target and requirement cells act
        // on them.
        foreach (var cell in mCells)
            cell.evtOnCellDrop = (_, _) => { };
        integrateUICell.evtOnCellDrop = (_, view) => MakeTarget(view);
        foreach (var cell in RequirementsCell)
            cell.evtOnCellDrop = OnRequirementDrop;
        btnIntegrage.Clicked = OnIntegrageClick;
        btnAutoFill.Clicked = OnAutoFill;
        btnOpenAll.Clicked = OnOpenAllClick;
        mSelectedBagRef = new UIItemRef?[uiRequirements.Count];
        mStatus = UIItemEnums.EnumSk.Init;
        EmptySlots();
        _pageShown = true;
        btnIntegrage.Interactable = btnAutoFill.Interactable = false;
        mTxtProperties.Object.SetActive(false);
        // These four are added with +=, so OnDestroy must remove the same four; a button added
        // here needs its pair there.
        btnAddOne.OnTrigger += OnAddOne;
        btnAddTen.OnTrigger += OnAddTen;
        btnMinusOne.OnTrigger += OnMinusOne;
        btnMinusTen.OnTrigger += OnMinusTen;
        btnOpenAll.Object.SetActive(VZItemDataManager.Instance.CheckHasIronBag());
    }

    protected override void OnDestroy()
    {
        btnAddOne.OnTrigger -= OnAddOne;
        btnAddTen.OnTrigger -= OnAddTen;
        btnMinusOne.OnTrigger -= OnMinusOne;
        btnMinusTen.OnTrigger -= OnMinusTen;
        _pageShown = false;
        // A newer window may already have put itself here in Wake, and destroying the older one
        // must not clear it.
        if (sInstance == this)
            sInstance = null;
    }

    public void onTabIntegrateChanged(bool isChecked)
    {
        if (isChecked)
        {
            _pageShown = true;
            // Plain assignment replaces whatever handler the navigator had, so the tab claims it
            // each time it is checked.
            pageNavigator.onPageChanged = onPageChanged;
            (mCurPage, mStatus) = (0, UIItemEnums.EnumSk.Init);
        }
        else if (mStatus != UIItemEnums.EnumSk.None)
            _pageShown = false;
    }

    public void onPageChanged(int page) => (mCurPage, mStatus, isPagechange) = (page, UIItemEnums.EnumSk.Init, true);

    /// <summary>
    /// Leaves isPagechange alone, so unlike a page turn this normally clears the selection in
    /// Rebuild.
    /// </summary>
    public void gotoTabBagAndRevealNew() => (mCurPage, mStatus) = (0, UIItemEnums.EnumSk.Init);

    public void UpdateIronNumberPlus()
    {
        UpdateIronText();
        btnOpenAll.Object.SetActive(VZItemDataManager.Instance.CheckHasIronBag());
    }

    protected override void Rebuild()
    {
        rootIntegrageUI.SetActive(true);
        mTxtProperties.Object.SetActive(false);
        mUIPlans.DestroyAll();
        mLoadedCount = 0;
        if (isPagechange)
            isPagechange = false;
        else
            ClearSelection();
        // Must come before Loading is set, because LoadOne indexes into mPlans and relies on the
        // page chosen here.
        CollectPlans();
        mStatus = UIItemEnums.EnumSk.Loading;
    }

    void CollectPlans()
    {
        var bag = VZItemDataManager.Instance;
        mPlans.Clear();
        // Pieces on heroes come first, and only those below their top level. Bag pieces follow and
        // stay listed even at the top level, unless they are also locked.
        mPlans.AddRange(bag.getCategories<Equipment>(Item.InAllHeros).Where(item => item.level < MaxLevelOf(item)));
        mPlans.AddRange(
            bag.getCategories<Equipment>(Item.InAllBags)
                .Where(item => !(item.place == Item.InTheBagAndLock && item.level >= MaxLevelOf(item)))
        );
        // May move mCurPage through the ref, so it runs after the list is complete and before the
        // navigator is told the page.
        forge.GetInitialPage(mPlans, mNumInPage, ref mCurPage);
        // Rounds up: 25 plans in 12 cells give (25 + 11) / 12 = 3 pages. No cells give no pages
        // instead of a division by zero.
        int pages = mNumInPage == 0 ? 0 : (mPlans.Count + mNumInPage - 1) / mNumInPage;
        pageNavigator.initPage(mCurPage, pages);
        UpdateIronText();
    }

    protected override void LoadOne()
    {
        int at = NextOnPage(mCurPage, mLoadedCount, mNumInPage, mPlans.Count);
        if (at < 0)
            return;
        var item = mPlans[at];
        var parent = mCurTab == TabSk.Plans ? rootItems : rootBags;
        var view = VZItemDataManager.Instance.createUIItemRef(parent, rootDrag, item);
        view.SetEnhancement();
        view.cell = mCells[mLoadedCount];
        view.evtOnBagRefClick = ChoosePlan;
        string guid = item.item_guid;
        // Cards are rebuilt on every page turn while the selection stays, so the mark is worked
        // out again by guid from the target and materials.
        view.setHammer(Target?.item_guid == guid || Materials.Any(material => material?.item_guid == guid));
        view.refresh(false);
        mUIPlans.Add(view);
        mLoadedCount++;
        // Chosen only once the card is in mUIPlans, where GetUIItemRef can find it.
        if (forge.IsInitialItem(item))
            ChoosePlan(view);
    }

    /// <summary>
    /// A quality without a config counts as top level 0, which keeps such a piece on a hero out of
    /// the list.
    /// </summary>
    static int MaxLevelOf(Item item) => ItemAssets.Instance.getQualityConfig(item.ItCf)?.max_level ?? 0;
}
