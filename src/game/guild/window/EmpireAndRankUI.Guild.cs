namespace Vantor.Guild;

// The own empire, an empire's page, and the join, search and invitation lists. A list page asks the server at most
// every 30 s (a search every 10 s) within one opening; a request that the busy manager refused goes once it is free.
public sealed partial class EmpireAndRankUI
{
    private const double m_GetDataInterval = 30;
    private const double m_SearchInterval = 10;
    private const int GuildNameLength = 16;
    private const int SearchCount = 10;
    private const int ClosedRequirement = -3;
    private const int AnyoneRequirement = -1;

    private double mLastTimeGetJoinEmpire = double.MinValue;
    private double mLastTimeSearch = double.MinValue;
    private double mLastTimeGetInvitePlayer = double.MinValue;

    /// <summary>One time serves every empire shown, as the server's member lists change slowly.</summary>
    private double mLastTimeGetEmpireDetail = double.MinValue;

    private static VZGuildManager Guilds => VZGuildManager.instance;
    private static MeGuildInfoData MyGuild => VZPlayerManager.Me.MyEmpire;

    /// <summary>The member control while this window is open and shows it; war replies draw through it.</summary>
    public static MemberControl? MemberControl =>
        _instance.OrNull() is { } window && IsOpenedUI(window) && window.m_MemberControl.Object.ActiveInTree
            ? window.m_MemberControl
            : null;

    partial void InitGuildPage(Page page)
    {
        switch (page)
        {
            case Page.JoinEmpire:
                InitPageJoinEmpire();
                break;
            case Page.SearchEmpires:
                InitPageSearchEmpires();
                break;
            case Page.MyEmpire:
                InitPageMyEmpire();
                break;
            case Page.EmpireDetail:
                InitPageEmpireDetail();
                break;
            case Page.InvitePlayer:
                InitPageInvitePlayer();
                break;
        }
    }

    partial void CloseGuildPages()
    {
        Get<PendingGuildRequest>()?.Drop();
        m_JoinEmpireRoot.SetActive(false);
        m_SearchEmpiresRoot.SetActive(false);
        _briefList.Object.SetActive(false);
        _briefNote.Text = "";
        _briefCards.DestroyChildren();
        m_EmpireDetailsClipRoot.SetActive(false);
        m_TopListCardRoot.DestroyChildren();
    }

    /// <summary>A reply's callback that draws <paramref name="fill"/> while the window still shows that page.</summary>
    internal Action<bool> Redraw(Page page, Action fill) =>
        _ =>
        {
            if (this.Alive() && IsOpenedUI(this) && CurrentPage == page)
                fill();
        };

    /// <summary>A member list has come: the empire's page draws it.</summary>
    private void MembersArrived(bool came)
    {
        if (came && this.Alive() && IsOpenedUI(this))
            FillPageEmpireDetail(true);
    }

    /// <summary>For a change of rank or a kick, whose members are asked again while the window is open.</summary>
    public static void OwnMembersArrived(bool came) => _instance.OrNull()?.MembersArrived(came);

    /// <summary>Sends now, or as soon as the manager is free while the page still shows; stamps the time once sent.</summary>
    internal void Request(Func<bool> send, Action? sent = null)
    {
        if (send())
            sent?.Invoke();
        else
            Get<PendingGuildRequest>()!.Wait(CurrentPage, send, sent);
    }

    private static double Now => Time.Real;

    private void ShowBriefList(SceneObject block, Box list, string title)
    {
        _frame.Title.SetText(title);
        block.SetActive(true);
        _briefList.Object.SetActive(true);
        _briefList.Object.LocalPosition = new Vector3(list.X, list.Y, 0);
        _briefList.Get<Panel>()!.Clip = new Vector4(0, 0, list.Width, list.Height);
        _briefCards.LocalPosition = new Vector3(0, list.Height / 2 - EmpireJoinCardUI.RowHeight / 2, 0);
        _briefNote.Text = L.MSG_WAITING;
    }

    private void FillBriefList<T>(System.Collections.IList rows, string empty)
        where T : Component, CardCreator.ICard
    {
        _briefCards.DestroyChildren();
        _briefList.ResetPosition();
        _briefNote.Text = rows.Count == 0 ? empty : "";
        CardCreator.Begin(
            Brief<T>(),
            rows,
            _briefCards,
            EmpireJoinCardUI.RowWidth,
            EmpireJoinCardUI.RowHeight,
            _briefList,
            null
        );
    }

    private static T Brief<T>()
        where T : Component =>
        Resources
            .Require<Template>(
                typeof(T) == typeof(EmpireJoinCardUI) ? "UI/Prefab/EmpireBriefCard" : "UI/Prefab/" + typeof(T).Name
            )
            .Prototype.Get<T>()!;

    private void InitPageJoinEmpire()
    {
        ShowBriefList(m_JoinEmpireRoot, _briefBox, nameof(L.IET_TAB_JOINEMPIRE));
        if (Now - mLastTimeGetJoinEmpire >= m_GetDataInterval)
            Request(
                () => Guilds.GetCanJoinGuildList(Redraw(Page.JoinEmpire, FillPageJoinEmpire)),
                () => mLastTimeGetJoinEmpire = Now
            );
        else
            FillPageJoinEmpire();
    }

    private void FillPageJoinEmpire() =>
        FillBriefList<EmpireJoinCardUI>(VZPlayerManager.instance.guildJoin, L.MSG_NotFoundUnion);

    private void InitPageSearchEmpires()
    {
        ShowBriefList(m_SearchEmpiresRoot, _searchListBox, nameof(L.IET_TAB_SEARCHEMPIRES));
        _briefNote.Text = "";
    }

    /// <summary>Answers from the cache when it knows such a name; else asks the server, at most every 10 s.</summary>
    public void OnSearchClick()
    {
        if (CurrentPage != Page.SearchEmpires)
            return;
        string text = m_InputSearchEmpiresName.Text.Trim();
        if (text.Length == 0)
            return;
        if (EmpireDataCache.SearchData(text) is { } cached)
        {
            VZPlayerManager.instance.guildSearch = cached;
            FillPageSearchEmpires();
            return;
        }
        if (Now - mLastTimeSearch < m_SearchInterval)
            return;
        mLastTimeSearch = Now;
        Request(() => Guilds.SearchGuild(text, SearchCount, Redraw(Page.SearchEmpires, FillPageSearchEmpires)));
    }

    private void FillPageSearchEmpires() =>
        FillBriefList<EmpireJoinCardUI>(VZPlayerManager.instance.guildSearch, L.MSG_NotFoundUnion);

    private void InitPageInvitePlayer()
    {
        ShowBriefList(m_JoinEmpireRoot, _briefBox, nameof(L.IET_TAB_MYEMPIRE));
        var guild = MyGuild;
        if (!guild.HasGuild || guild.Job < VZPlayerManager.cJobElder || guild.RequirementId == ClosedRequirement)
        {
            _briefNote.Text = "";
            PopupTips.PushRed(L.MSG_CANNOTINVITEPLAYER);
            return;
        }
        if (Now - mLastTimeGetInvitePlayer >= m_GetDataInterval)
            Request(
                () => Guilds.GetInvitePlayerList(done: Redraw(Page.InvitePlayer, FillPageInvitePlayer)),
                () => mLastTimeGetInvitePlayer = Now
            );
        else
            FillPageInvitePlayer();
    }

    private void FillPageInvitePlayer() =>
        FillBriefList<InvitePlayerCardUI>(VZPlayerManager.instance.invitePlayers, L.IRT_NONE);
}
