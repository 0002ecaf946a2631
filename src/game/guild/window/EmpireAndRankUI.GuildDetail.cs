namespace Vantor.Guild;

// An empire's page: its header, the join, edit or leave button, and one card per member.
public sealed partial class EmpireAndRankUI
{
    private const int NoForce = 9999;

    private void InitPageMyEmpire()
    {
        mEmpireData.CopyFrom(MyGuild);
        InitPageEmpireDetail();
    }

    private void InitPageEmpireDetail()
    {
        _frame.Title.SetText(CurrentPage == Page.MyEmpire ? nameof(L.IET_TAB_MYEMPIRE) : nameof(L.PM_EMPIRE));
        m_EmpireDetailsClipRoot.SetActive(true);
        m_EmpireDetailTip.SetText(nameof(L.IET_TIP));
        m_EmpireBanner.SetSpriteNameMaxSize(EmpireDetailCardUI.Badge(mEmpireData.BannerId), BadgeSize, enlarge: true);
        m_EmpireName.Text = mEmpireData.UnionName ?? "";
        m_JoinButtonRoot.Object.SetActive(false);
        m_EmpireGiftButton.Object.SetActive(false);
        m_ForceObject.SetActive(false);
        m_EmpirePoint.Text = m_EmpireMembers.Text = m_EmpireJoinRequirement.Text = "";
        m_EmpireDescription.Text = m_EmpireLevel.Text = m_EmpireStars.Text = m_DonateNum.Text = "";
        m_TopListCardRoot.DestroyChildren();
        bool mine = MyGuild.HasGuild && MyGuild.UnionID == mEmpireData.UnionID;
        m_MemberControl.Object.SetActive(mine);
        m_MemberControl.ResetPage();
        if (mine)
            m_EmpireDetailTip.SetText(nameof(L.IET_TIP));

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

        m_ForceObject.SetActive((int)detail.ForceID != NoForce);
        if ((int)detail.ForceID != NoForce)
        {
            m_ForceID.SetSpriteNameMaxSize(QVUtility.GetForceIcon(detail.ForceID), m_ForceID.Size.Y);
            m_ForceNum.Text = $"{detail.ForceMedalNum}";
            m_ForceName.Text = QVUtility.GetForceName(detail.ForceID);
        }
        m_EmpirePoint.Text = $"{detail.ReputationPoint}";
        m_EmpireMembers.Text = string.Format(L.IET_MEMBERS, detail.guildMemberDetail.Length, detail.MaxCount);
        ShowRequirement(WyxUIUtility.ConvertJoinEmpireRequirementText(detail.RequirementId));
        m_EmpireDescription.Text = detail.Description ?? "";
        m_EmpireStars.Text = $"{detail.Stars}";
        m_EmpireLevel.Text = $"{detail.Level}";

        bool mine = MyGuild.HasGuild && MyGuild.UnionID == shown;
        if (mine)
            ShowOwnEmpire(detail);
        else
            ShowOtherEmpire(detail);

        m_TopListCardRoot.DestroyChildren();
        _memberList.ResetPosition();
        CardCreator.Begin(
            CardCreator.Prefab<EmpireMemberCardUI>(),
            detail.guildMemberDetail,
            m_TopListCardRoot,
            EmpireMemberCardUI.RowWidth,
            EmpireMemberCardUI.RowHeight,
            _memberList,
            CurrentPage == Page.MyEmpire
        );
    }

    private void ShowOwnEmpire(GuildDetailData detail)
    {
        if (CurrentPage != Page.MyEmpire)
        {
            CurrentPage = Page.MyEmpire;
            RefreshTabByPage(Page.MyEmpire);
            _frame.Title.SetText(nameof(L.IET_TAB_MYEMPIRE));
        }
        m_MemberControl.Object.SetActive(true);
        MyGuild.Description = detail.Description;
        bool leads = MyGuild.Job is VZPlayerManager.cJobPraetor or VZPlayerManager.cJobCaesar;
        m_JoinButtonRoot.Object.SetActive(true);
        m_JoinButtonRoot.Tint = leads ? Tint.Green : Tint.Orange;
        m_JoinButtonRoot.Caption.SetText(leads ? nameof(L.IET_EDIT) : nameof(L.IET_LEAVE));
        m_JoinButtonRoot.Clicked = leads ? OnEditClick : OnLeaveClick;
        detail.PraetorCount = detail.guildMemberDetail.Count(m => m.Job == VZPlayerManager.cJobPraetor);
        detail.ElderCount = detail.guildMemberDetail.Count(m => m.Job == VZPlayerManager.cJobElder);
        MyGuild.Level = detail.Level;
        VZChatManager.instance?.m_UnionLevel.Text = $"{detail.Level}";
        m_DonateNum.Text = $"{MyGuild.empireDonate}";
        ShowTreasury(true);
        // Every member sees the packages and who has had one; the panel lets only the one in charge give.
        m_EmpireGiftButton.Object.SetActive(true);
    }

    private void ShowOtherEmpire(GuildDetailData detail)
    {
        int requirement = detail.RequirementId;
        bool admits =
            requirement == AnyoneRequirement || requirement > 0 && requirement < VZPlayerManager.Me.GetAcheivePoint();
        bool castle = QVCamera.instance.OrNull()?.buildSceneManager?.empireCastle is { level: >= 1 };
        bool join = !MyGuild.HasGuild && admits && castle;
        m_JoinButtonRoot.Object.SetActive(join);
        if (join)
        {
            m_JoinButtonRoot.Tint = Tint.Green;
            m_JoinButtonRoot.Caption.SetText(nameof(L.IET_JOIN));
            m_JoinButtonRoot.Clicked = OnJoinClick;
        }
        ShowTreasury(false);
    }

    /// <summary>An empire's gold is its own members' business: elsewhere its stat is left out, not masked.</summary>
    private void ShowTreasury(bool shown)
    {
        m_DonateNum.Object.SetActive(shown);
        m_DonateNum.Object.Parent!.FindChild("DonateIcon")?.SetActive(shown);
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

    /// <summary>
    /// The narrow requirement wraps at a space, or between ideographs; a single Latin word such as "Honour>1000" shrinks
    /// rather than break in two.
    /// </summary>
    private void ShowRequirement(string text)
    {
        bool oneWord = !text.Contains(' ') && text.Any(char.IsAsciiLetter);
        m_EmpireJoinRequirement.LineWidth = oneWord ? 0 : m_EmpireJoinRequirement.FitBox.X;
        m_EmpireJoinRequirement.Text = text;
    }
}
