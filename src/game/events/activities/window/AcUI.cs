using System.Collections;

namespace Vantor.Events;

/// <summary>
/// The activities window: a menu of running, finished and coming activities and of the discounts, and a page for the
/// one selected. It asks for what it shows half a second after it needs it, so that quick clicks cost one request.
/// </summary>
public sealed partial class AcUI : WyxUIBase
{
    public const string TemplateName = "DailyTaskUI";
    private const float SendDelay = 0.5f;
    private const float MenuTop = 0;
    private const float TitleRow = 30;
    private const float EntryRow = 46;
    private const float MarkSpeed = 1800;

    private static readonly Color Unselected = new(0.22f, 0.22f, 0.22f, 1);
    private static readonly Color ComingColor = new(0.6f, 0, 0, 1);
    private static readonly Color PresentColor = new(0, 0.6f, 0, 1);
    private static readonly Color PastColor = new(0, 0, 0.6f, 1);

    private static AcUI? _inst;

    [Flags]
    public enum Page
    {
        Init = 0,
        Present = 1,
        Past = 2,
        Coming = 3,
        Leaderboard = 4,
        EmpireDetail = 5,
        DiscountPresent = 6,
        DiscountComing = 7,
        Loading = 1 << 24,
        NoData = 1 << 25,
        ExtraPage = -16777216,
        BasePage = 255,
    }

    private Page _page;
    private LBC? _lbc;
    private AcMenu? _selected;
    private bool _menuAnim;
    private readonly List<(WWWMessage Request, Action? Unsent)> _pending = [];

    public static AcUI? Instance => _inst.OrNull();

    public Page CurrentPage => _page;

    private static Activities? Lists => VZPlayerManager.instance.activites;
    private static long Now => QVGlobal.ServerTimeStamp;

    public static void Show()
    {
        WyxUIUtility.GetWindow(ref _inst, TemplateName)?.Init();
    }

    public void Init()
    {
        Open(closeOther: true);
        _page = Page.Loading;
        var lists = Lists;
        var discounts = VZPlayerManager.instance.eventDataList;
        m_Empty.SetActive(false);
        if (lists != null && Now - lists.LastRequestTime <= Activities.MIR_Activites)
        {
            if (IsEmpty(lists.Past) && IsEmpty(lists.Present) && IsEmpty(lists.Coming) && discounts.Length == 0)
            {
                m_Empty.SetActive(true);
                m_MainBg.Color = Color.White;
                m_LoadingMenu.SetActive(false);
                m_LoadingMain.SetActive(false);
                return;
            }
            bool current = discounts.Any(sale => sale.isCurEvent);
            bool coming = discounts.Any(sale => sale.isNextEvent);
            var target = lists.FindLatestActivity();
            m_LoadingMenu.SetActive(false);
            BuildMenu(lists, current, coming);
            m_MenuSelection.SetActive(true);
            var entries = MenuEntries().ToList();
            var first =
                entries.Find(menu => target != null && menu.GetData() == target && menu.GetData() is PresentActivity)
                ?? entries.Find(menu => target != null && menu.GetData() == target)
                ?? entries.FirstOrDefault();
            if (first != null)
                Select(first, false);
            return;
        }
        lists ??= VZPlayerManager.instance.activites = new Activities();
        lists.LastRequestTime = Now;
        DelaySendEvent(new EvtGetActiviyBrief(OnListsRead), unsent: () => lists.LastRequestTime = 0);
        m_LoadingMenu.SetActive(true);
        m_LoadingMain.SetActive(true);
    }

    private static bool IsEmpty(ActivityData[]? list) => list == null || list.Length == 0;

    private IEnumerable<AcMenu> MenuEntries() =>
        m_MenuItems.Children.Select(child => child.Get<AcMenu>()).OfType<AcMenu>().Where(menu => menu.Alive());

    private void BuildMenu(Activities lists, bool currentDiscount, bool comingDiscount)
    {
        foreach (var child in m_MenuItems.Children.ToList())
            if (child != m_MenuSelection)
                child.Destroy();
        _selected = null;
        float y = MenuTop;
        Title(nameof(L.TK_PRESENT));
        foreach (var act in lists.Present ?? [])
            Entry(act);
        if (currentDiscount)
            Entry(DiscountEntry(0));
        Title(nameof(L.TK_PAST));
        foreach (var act in lists.Past ?? [])
            Entry(act);
        Title(nameof(L.TK_COMING));
        foreach (var act in lists.Coming ?? [])
            Entry(act);
        if (comingDiscount)
            Entry(DiscountEntry(-1));
        m_Menu.ResetPosition();

        void Title(string key)
        {
            m_MenuItems.AddText(
                "Title",
                key,
                (MenuWidth / 2, y - TitleRow / 2, MenuWidth - 8, TitleRow - 4),
                Theme.Heading
            );
            y -= TitleRow;
        }

        void Entry(ActivityData act)
        {
            var menu = WyxUIUtility.CreateUI<AcMenu>(null, m_MenuItems);
            menu.Object.LocalPosition = new(MenuWidth / 2, y - EntryRow / 2, 0);
            menu.Init(act);
            menu.m_Text.Color = Unselected;
            y -= EntryRow;
        }
    }

    public static ActivityData DiscountEntry(int turn) =>
        new()
        {
            ID = DiscountId,
            Name = L.TK_DISCOUNT,
            Turn = turn,
        };

    public const string DiscountId = "Discount";

    public ActivityData? GetSeletedActivity() => _selected.OrNull()?.GetData();

    public void Select(AcMenu menu, bool forceRefresh)
    {
        if (menu != _selected)
        {
            if (_selected.Alive())
                _selected.m_Text.Color = Unselected;
            var act = menu.GetData();
            var colour =
                act.Turn == -1 ? ComingColor
                : act is PresentActivity || act.ID == DiscountId ? PresentColor
                : PastColor;
            menu.m_Text.Color = colour;
            m_MenuSelectPrefix.Color = colour;
            _selected = menu;
            _menuAnim = true;
            m_TitltBgAdd.Object.SetActive(false);
        }
        else if (!forceRefresh)
            return;
        var selected = menu.GetData();
        switch (selected)
        {
            case PresentActivity present:
                SelectPresent(present);
                break;
            case { ID: DiscountId }:
                SelectDiscount(selected);
                break;
            case { Turn: not -1 }:
                ViewLeaderboard(selected, Page.Past);
                break;
            default:
                SelectComing(selected);
                break;
        }
    }

    public void SelectPast(ActivityData act) => ViewLeaderboard(act, Page.Past);

    public void SelectComing(ActivityData act)
    {
        ChangePage(Page.Coming);
        UpdateComing(act);
    }

    public void ChangePage(Page page)
    {
        if (page == _page)
        {
            if (page == Page.Past)
                ClearRows();
            return;
        }
        LeavePage(_page);
        _page = page;
        var basePage = page & Page.BasePage;
        if (page.HasFlag(Page.NoData))
            m_BtnBack.SetActive(basePage is Page.Leaderboard or Page.EmpireDetail);
        else if (page.HasFlag(Page.Loading))
            m_LoadingMain.SetActive(true);
        else
            switch (basePage)
            {
                case Page.Present:
                    m_Main.SetActive(true);
                    break;
                case Page.Past or Page.DiscountPresent or Page.DiscountComing:
                    m_Rank.Object.SetActive(true);
                    break;
                case Page.Leaderboard or Page.EmpireDetail:
                    m_Rank.Object.SetActive(true);
                    m_BtnBack.SetActive(true);
                    break;
            }
    }

    private void LeavePage(Page page)
    {
        if (page.HasFlag(Page.NoData))
        {
            m_BtnBack.SetActive(false);
            m_MainText.Text = "";
        }
        else if (page.HasFlag(Page.Loading))
            m_LoadingMain.SetActive(false);
        else
            switch (page & Page.BasePage)
            {
                case Page.Past or Page.Leaderboard or Page.EmpireDetail:
                    _lbc = null;
                    ClearRows();
                    m_Rank.Object.SetActive(false);
                    HideBar();
                    m_BtnBack.SetActive(false);
                    break;
                case Page.Present or Page.Coming:
                    m_Main.SetActive(false);
                    m_MainText.Text = "";
                    break;
                case Page.DiscountPresent or Page.DiscountComing:
                    ClearRows();
                    m_Rank.Object.SetActive(false);
                    break;
            }
    }

    private void ClearRows()
    {
        foreach (var child in m_RankRows.Children.ToList())
            child.Destroy();
        ExtendRows(0, reset: true);
        m_Rank.ResetPosition();
    }

    /// <summary>Makes the list at least reach <paramref name="bottom"/>, below the first row's top.</summary>
    public void ExtendRows(float bottom, bool reset = false)
    {
        _rowsBottom = reset ? 0 : Math.Min(_rowsBottom, bottom);
        var top = m_RankRows.LocalPosition;
        m_RowsEnd.LocalPosition = new(0, top.Y + _rowsBottom - _barRoom, 0);
    }

    /// <summary>Switches off the rows that the list does not show, which would otherwise be drawn and clipped.</summary>
    private void CullRows()
    {
        if (!m_Rank.Object.ActiveSelf || m_RankRows.ChildCount == 0)
            return;
        // The clip moves against the content as it scrolls, so the view is about the clip's middle.
        var clip = m_Rank.Panel!.Clip;
        float viewTop = m_Rank.Object.TransformPoint(new(0, clip.Y + clip.W / 2, 0)).Y;
        float viewBottom = m_Rank.Object.TransformPoint(new(0, clip.Y - clip.W / 2, 0)).Y;
        float scale = m_Rank.Object.TransformPoint(Vector3.UnitY).Y - m_Rank.Object.TransformPoint(Vector3.Zero).Y;
        foreach (var row in m_RankRows.Children)
        {
            float height = (row.Get<AcRankReward>()?.Height ?? RowHeight) * scale;
            float top = row.TransformPoint(new(0, row.Get<AcRankReward>() != null ? 0 : RowHeight / 2, 0)).Y;
            bool seen = top > viewBottom && top - height < viewTop;
            if (seen != row.ActiveSelf)
                row.SetActive(seen);
        }
    }

    private const float RowHeight = 160;

    /// <summary>The time left, or none: a time that has passed reopens the window with fresh lists.</summary>
    public string? CheckCooldown(long time)
    {
        int remaining = (int)(time - Now);
        if (remaining >= 0)
            return QVUtility.ConvertToString(remaining);
        Close(true);
        _inst = null;
        Object.Destroy();
        if (Lists != null)
            Lists.LastRequestTime = 0;
        Show();
        return null;
    }

    public void UpdateComing(ActivityData act)
    {
        // What it asks of the player, so that the page is more than a countdown.
        if (CheckCooldown(act.Time) is { } text)
            m_MainText.Text = $"{L.TK_COMING}: {text}\n{L.GetString("DAILY_" + act.GetID() + "Desp")}".TrimEnd();
    }

    /// <summary>Pushes the request half a second from now, unless the window is gone by then.</summary>
    /// <param name="unsent">Undoes the request's stamp when the window closes before it leaves.</param>
    public void DelaySendEvent(WWWMessage request, Action? unsent = null)
    {
        var entry = (request, unsent);
        _pending.Add(entry);
        StartRoutine(Send());

        IEnumerator Send()
        {
            yield return Wait.Seconds(SendDelay);
            _pending.Remove(entry);
            WorseAgent.PushMessage(request);
        }
    }

    public void RefreshPage(ActivityData act)
    {
        if (act != GetSeletedActivity())
            return;
        switch (_page & Page.BasePage)
        {
            case Page.Present when act is PresentActivity present:
                SelectPresent(present);
                break;
            case Page.Past:
                ViewLeaderboard(act, Page.Past);
                break;
            case Page.Coming:
                SelectComing(act);
                break;
            case Page.Leaderboard:
                ClearRows();
                ViewLeaderboard(act, Page.Leaderboard);
                break;
        }
    }

    public void OnHelpClick() => HelpLog.Init(HelpLog.HelpType.Activity, keepCurrentWindow: true);

    protected override void OnClose()
    {
        base.OnClose();
        // Requests that never left may be asked for at once next time.
        foreach (var (_, unsent) in _pending)
            unsent?.Invoke();
        _pending.Clear();
        foreach (var act in Lists?.Present ?? [])
            if (act is PresentActivity { LastRequestTime: var time } present && time > Now)
                present.LastRequestTime = Now;
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (_inst == this)
            _inst = null;
        Object.Destroy();
    }

    protected override void LateUpdate()
    {
        if (!_selected.Alive())
            return;
        if (_menuAnim)
            DoMenuAnim();
        var act = _selected.GetData();
        switch (_page)
        {
            case Page.Present when act is PresentActivity present:
                UpdatePresent(present);
                break;
            case Page.Coming:
                UpdateComing(act);
                break;
            case Page.Past or Page.Leaderboard or Page.EmpireDetail:
                UpdateLBC();
                break;
        }
        CullRows();
    }

    private void DoMenuAnim()
    {
        var mark = m_MenuSelection.LocalPosition;
        float target = _selected!.Object.LocalPosition.Y;
        float step = MarkSpeed * Time.Delta;
        if (Math.Abs(target - mark.Y) <= step)
            (mark.Y, _menuAnim) = (target, false);
        else
            mark.Y += Math.Sign(target - mark.Y) * step;
        m_MenuSelection.LocalPosition = mark;
    }

    private void UpdateLBC()
    {
        if (_lbc != null && !_lbc.MoveNext(this))
            _lbc = null;
    }

    private void SetLBC(LBC? builder)
    {
        _lbc = builder;
        m_Rank.ResetPosition();
    }
}
