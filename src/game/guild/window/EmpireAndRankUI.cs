namespace Vantor.Guild;

/// <summary>
/// The window of the guild, the rankings, the battle log and the mail. This file holds its life and the way from
/// page to page. It destroys itself once closed, so every opening starts afresh.
/// </summary>
[AutoRecycle]
public sealed partial class EmpireAndRankUI : WyxUIBase
{
    private static EmpireAndRankUI? _instance;

    /// <summary>The guild that the detail pages show.</summary>
    private readonly GuildBaseInfo mEmpireData = new();
    private WindowFrame _frame = null!;
    private RankingPages _rankings = null!;
    private CommonCardList _list = null!;
    private MailPages _mail = null!;

    /// <summary>Where the return button leads.</summary>
    private Page mLastPage;

    public static EmpireAndRankUI? instance => WyxUIUtility.GetWindow(ref _instance, "EmpireAndRankUIRoot");

    /// <summary>The window if there is one, for those who only tell it of a change.</summary>
    public static EmpireAndRankUI? Existing => _instance.OrNull();

    public Page CurrentPage { get; private set; }

    public static new void Clear() => _instance = null;

    public static void SendMsg(string message, object? data) => Existing?.Object.Call(message, data);

    // Whatever it was opened on, a revenge from its log or a drill on a member, it has no place over a battle.
    [GameScenePart]
    private static void FollowLaunches(GameScene scene) =>
        scene.Loop.Launch.FadingToBattle += _ => Existing?.OnCloseClick();

    /// <summary>Opens on the tab that was last selected in the group.</summary>
    public void Init(TabGroup group)
    {
        Open();
        ShowTabGroup(group);
        Page selected = Pages.Row((int)group).ElementAtOrDefault(m_TabGroups[(int)group].Index)?.Page ?? Page.Empty;
        SwitchPage(selected, Page.Empty);
    }

    public void Init(GuildBaseInfo? guild)
    {
        if (guild == null)
            return;
        Open();
        // Another empire over an empire's page enters the page afresh, lest Join take the one not shown.
        Page from = CurrentPage == Page.EmpireDetail ? mLastPage : CurrentPage;
        RefreshTabByPage(Page.EmpireDetail, from);
        mEmpireData.CopyFrom(guild);
        SwitchPage(Page.EmpireDetail, from);
    }

    public void Init(Page page)
    {
        Open();
        RefreshTabByPage(page);
        SwitchPage(page, Page.Empty);
    }

    /// <param name="lastPage">Where the return button leads; with <see cref="Page.Empty"/> it is hidden.</param>
    public void SwitchPage(Page page, Page lastPage)
    {
        if (page == lastPage)
            return;
        if (lastPage != Page.Empty)
            mLastPage = lastPage;
        _frame.Back.Object.SetActive(lastPage != Page.Empty);
        CurrentPage = page;
        CardCreator.Stop();
        CloseAll();

        // Each page brings its buttons, its reply from the guild manager and, where it lists what the server sends,
        // a pause of 30 s between requests (10 s for a search).
        Pages.Enter(this, page);
    }

    public void OnReturnClick()
    {
        if (ReturnToEditor())
            return;
        if (mLastPage == Page.Empty)
            return;
        // The page gone back to brings its own row of tabs, not the one its detail showed.
        RefreshTabByPage(mLastPage);
        SwitchPage(mLastPage, Page.Empty);
        mLastPage = Page.Empty;
    }

    internal void SetTitle(string key) => _frame.Title.SetText(key);

    /// <summary>The common list's status line, and the parent of its cards.</summary>
    public UILabelEx m_BattleLogTip => _list.Tip;

    public SceneObject Cards => _list.Cards;

    public Badge m_MailTips => _mail.m_MailTips;

    public void InboxRefreshed() => _mail.InboxRefreshed();

    public InboxSysGiftCardUI? FindMessageCard(string mailId) => _mail.FindMessageCard(mailId);

    /// <summary>Fades out the card of a mail, or with null those of all invitations, and closes the gaps.</summary>
    public void RemoveInboxCards(string? mailId) => _mail.RemoveInboxCards(mailId);

    public void OnCloseClick()
    {
        if (IsOpenedUI(this))
            CloseUI();
    }

    protected override void OnClose()
    {
        CurrentPage = Page.Empty;
        CardCreator.Stop();
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (!IsOpenedUI(this))
            Object.Destroy();
    }

    private void CloseAll()
    {
        HidePopup();
        Get<PendingGuildRequest>()?.Drop();
        Pages.Close(this);
    }
}
