namespace Vantor.Guild;

// An empire's page (EmpireDetailPage): which empire it shows, when it asks for the members, and its buttons.
public sealed partial class EmpireAndRankUI
{
    private EmpireDetailPage _detail = null!;

    /// <summary>The own empire and another's, on one page whose entering stays the window's.</summary>
    private WindowPage<Page> _empire = null!;

    private void AddEmpirePage(Box page)
    {
        _detail = new EmpireDetailPage(this, page);
        _empire = new(
            shown =>
            {
                if (shown == Page.MyEmpire)
                    InitPageMyEmpire();
                else
                    InitPageEmpireDetail();
            },
            _detail.Close
        );
    }

    private void InitPageMyEmpire()
    {
        mEmpireData.CopyFrom(MyGuild);
        InitPageEmpireDetail();
    }

    private void InitPageEmpireDetail()
    {
        _frame.Title.SetText(CurrentPage == Page.MyEmpire ? nameof(L.IET_TAB_MYEMPIRE) : nameof(L.PM_EMPIRE));
        _detail.Show(mEmpireData, mine: MyGuild.HasGuild && MyGuild.UnionID == mEmpireData.UnionID);
        string id = mEmpireData.UnionID ?? "";
        if (Now - mLastTimeGetEmpireDetail >= m_GetDataInterval)
            Request(() => Guilds.GetGuildMembers(id, MembersArrived), () => mLastTimeGetEmpireDetail = Now);
        else if (EmpireDataCache.GetDetail(id, VZPlayerManager.instance.guildDetail))
            FillPageEmpireDetail(false);
        else
            Request(() => Guilds.GetGuildMembers(id, MembersArrived));
    }

    /// <param name="cacheData">The member list has just come from the server.</param>
    private void FillPageEmpireDetail(bool cacheData)
    {
        if (CurrentPage is not (Page.MyEmpire or Page.EmpireDetail))
            return;
        var detail = VZPlayerManager.instance.guildDetail;
        string shown = mEmpireData.UnionID ?? "";
        if (cacheData)
        {
            // A list that comes late belongs to the empire it was asked for, not to the one shown by then.
            string asked = Guilds.MembersGuildId ?? "";
            GuildBaseInfo owner = asked == shown ? mEmpireData : EmpireDataCache.GetData(asked);
            EmpireDataCache.CacheData(owner, detail);
            if (asked != shown)
            {
                if (Get<PendingGuildRequest>()?.IsWaiting != true)
                    Request(() => Guilds.GetGuildMembers(shown, MembersArrived));
                return;
            }
        }
        bool mine = MyGuild.HasGuild && MyGuild.UnionID == shown;
        // The own empire, reached through a ranking, is the own empire's page.
        if (mine && CurrentPage != Page.MyEmpire)
        {
            CurrentPage = Page.MyEmpire;
            RefreshTabByPage(Page.MyEmpire);
            _frame.Title.SetText(nameof(L.IET_TAB_MYEMPIRE));
        }
        _detail.Fill(detail, mine, CurrentPage == Page.MyEmpire);
    }

    /// <summary>The leader-gift panel, from the own empire's page only.</summary>
    public void OnEmpireGiftClick()
    {
        if (CurrentPage == Page.MyEmpire)
            EmpireLeaderGift.instance?.Init();
    }

    public void OnJoinClick()
    {
        if (CurrentPage != Page.EmpireDetail || !VZPlayerManager.Me.CheckJoinTime(null))
            return;
        string id = mEmpireData.UnionID ?? "";
        if (!Guilds.JoinGuild(id))
            return;
        EmpireDataCache.RemoveGuildDetailData(id);
        OnCloseClick();
    }

    public void OnEditClick()
    {
        if (CurrentPage == Page.MyEmpire)
            _ = ShowEditEmpireWindow(true);
    }

    public void OnLeaveClick()
    {
        if (CurrentPage == Page.MyEmpire)
            DialogUI.InitComplexR(OnLeaveConfirm, L.IET_LEAVE_MSG);
    }

    public void OnLeaveConfirm(bool yes)
    {
        if (!yes || !this.Alive() || CurrentPage != Page.MyEmpire)
            return;
        if (!Guilds.LeaveGuild())
            return;
        EmpireDataCache.RemoveGuildDetailData(MyGuild.UnionID);
        OnCloseClick();
    }
}
