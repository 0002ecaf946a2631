using System.Collections;

namespace Vantor.Events;

/// <summary>
/// The activities window: a menu of running, finished and coming activities and of the discounts, and a page for the
/// one selected. It asks for what it shows half a second after it needs it, so that quick clicks cost one request.
/// Each family of pages keeps its objects, state and requests in a type of its own (<see cref="PresentActivityPage"/>,
/// <see cref="LeaderboardPages"/>, <see cref="DiscountPages"/>, and the rows list they share,
/// <see cref="ActivityRows"/>); the window leads from page to page.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class AcUI : WyxUIBase
{
    public const string TemplateName = "DailyTaskUI";
    private const float SendDelay = 0.5f;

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

    /// <summary>The pages by their base value; loading and an empty page are states of the window over them.</summary>
    private static readonly PageList<AcUI, Page> Pages = new()
    {
        { Page.Present, w => w._present },
        { Page.Coming, w => w._present },
        { Page.Past, w => w._boards },
        { Page.Leaderboard, w => w._boards },
        { Page.EmpireDetail, w => w._boards },
        { Page.DiscountPresent, w => w._discounts },
        { Page.DiscountComing, w => w._discounts },
    };

    private Page _page;
    private readonly List<(WWWMessage Request, Action? Unsent)> _pending = [];

    public static AcUI? Instance => _inst.OrNull();

    public Page CurrentPage => _page;

    internal static Activities? Lists => VZPlayerManager.instance.activites;
    internal static long Now => QVGlobal.ServerTimeStamp;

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
                _rows.Clear();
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
            Pages.Enter(this, basePage);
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
            Pages.Close(this, page & Page.BasePage);
    }

    /// <summary>The page with nothing to show, and the line that says why.</summary>
    internal void ShowNoData(Page page, string text)
    {
        ChangePage(page | Page.NoData);
        m_MainText.Text = text;
    }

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
                _rows.Clear();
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
        _rows.Cull();
    }

    private static void Forget() => _inst = null;
}
