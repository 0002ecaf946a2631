namespace Vantor.UI;

// A member of an empire: what the viewer's rank lets him do to that member, and the actions that go to the manager.
// They hide only the menu, so that the member page stays and redraws with the ranks that the server answers.
public sealed partial class PopupMenu
{
    private const long AbdicateSeen = 3 * 86400;
    private const long ImpeachMembership = 7 * 86400;

    /// <summary>A member row of the empire <paramref name="empireId"/>; without it, the row's own empire.</summary>
    public void Init(GuildMemberDetailData data, string? empireId = null)
    {
        if (CheckClose(data))
            return;
        var me = VZPlayerManager.Me;
        var buttons = MemberButtons(
            data,
            empireId ?? data.UnionID,
            me,
            QVGlobal.ServerTimeStamp,
            VZPlayerManager.instance.guildDetail.guildMemberDetail,
            FriendButtons(data.UID)
        );
        _InternalInit(data, buttons, Buttons.All);
    }

    /// <summary>Visit, and a friend request while the viewer may still make one.</summary>
    private static Buttons FriendButtons(string uid)
    {
        if (!GameSettingAssets.HasToggleS(GameSettingAssets.STCufreq))
            return Buttons.Visit;
        if (VZPlayerManager.instance.FriendData is not { } friends)
            return Buttons.Visit | Buttons.FriendRequest;
        bool full = friends.Friends.Count >= GameSettingAssets.Instance.FriendMax;
        return full || friends.Friends.Exists(friend => friend.Id == uid)
            ? Buttons.Visit
            : Buttons.Visit | Buttons.FriendRequest;
    }

    /// <summary>The rights of each rank over a member, as the client offers them; the server decides in the end.</summary>
    public static Buttons MemberButtons(
        GuildMemberDetailData data,
        string? empireId,
        MePlayerData viewer,
        long now,
        IReadOnlyList<GuildMemberDetailData> members,
        Buttons friendButtons
    )
    {
        var guild = viewer.MyEmpire;
        if (!guild.HasGuild || string.IsNullOrEmpty(empireId) || guild.UnionID != empireId)
            return Buttons.Visit;
        bool self = data.UID == viewer.GUID;
        var buttons = self ? Buttons.League : friendButtons;
        long away = Away(data, now);
        bool caesarAway = data.Job == VZPlayerManager.cJobCaesar && now - guild.JoinTime > ImpeachMembership;
        switch (guild.Job)
        {
            case VZPlayerManager.cJobMember:
                if (caesarAway && away > ImpeachWait(guild.Job))
                    buttons |= Buttons.Impeach;
                break;
            case VZPlayerManager.cJobElder:
                if (data.Job <= VZPlayerManager.cJobMember)
                    buttons |= Buttons.Kick;
                else if (caesarAway && away > ImpeachWait(guild.Job))
                    buttons |= Buttons.Impeach;
                break;
            case VZPlayerManager.cJobPraetor:
                if (data.Job < VZPlayerManager.cJobPraetor)
                    buttons |= Buttons.Kick;
                if (data.Job == VZPlayerManager.cJobElder)
                    buttons |= Buttons.Demote;
                if (caesarAway && away > ImpeachWait(guild.Job))
                    buttons |= Buttons.Impeach;
                break;
            case VZPlayerManager.cJobCaesar when data.Job != VZPlayerManager.cJobCaesar:
                buttons |= Buttons.Kick;
                buttons |= data.UID == guild.vars.HandOfTheKing ? Buttons.DeHoK : Buttons.ProHoK;
                if (data.Job is VZPlayerManager.cJobElder or VZPlayerManager.cJobPraetor)
                    buttons |= Buttons.Demote;
                if (data.Job >= VZPlayerManager.cJobElder && away <= AbdicateSeen && !self)
                    buttons |= Buttons.Abdicate;
                break;
        }
        // Citizens and elders wait while a higher officer is still about.
        if ((buttons & Buttons.Impeach) != 0 && guild.Job <= VZPlayerManager.cJobElder)
        {
            long wait = ImpeachWait(guild.Job);
            bool officerAbout = members.Any(member =>
                member.Job > guild.Job
                && member.UID != viewer.GUID
                && member.Job != VZPlayerManager.cJobCaesar
                && Away(member, now) < wait
            );
            if (officerAbout)
                buttons &= ~Buttons.Impeach;
        }
        if (data.ToJob >= VZPlayerManager.cJobMember)
            buttons |= Buttons.Promote;
        return buttons;
    }

    private static long Away(GuildMemberDetailData member, long now) =>
        member.LastLeftTime == GuildMemberDetailData.OnlineNow ? 0 : now - member.LastLeftTime;

    /// <summary>How long the Caesar must have been away before a member of this job may impeach him.</summary>
    private static long ImpeachWait(int job) =>
        job switch
        {
            VZPlayerManager.cJobMember => 28 * 86400L,
            VZPlayerManager.cJobElder => 14 * 86400L,
            _ => 7 * 86400L,
        };

    /// <summary>The viewer's own member row, by uid, from the list the window shows.</summary>
    private static GuildMemberDetailData? OwnMember(string uid) =>
        Array.Find(VZPlayerManager.instance.guildDetail.guildMemberDetail, member => member.UID == uid);

    private static void DropOwnMembers() => EmpireDataCache.RemoveGuildDetailData(VZPlayerManager.Me.MyEmpire.UnionID);

    private void BEKick(string id)
    {
        if (OwnMember(id) is not { NickName: { } name })
            return;
        Close(false);
        QVGlobal.instance.dialogUI.InitComplex(
            yes =>
            {
                if (!yes)
                    return;
                VZGuildManager.instance.KickMember(id, EmpireAndRankUI.OwnMembersArrived);
                DropOwnMembers();
            },
            string.Format(L.IET_CONFIRM_KICK, ColorTags.Quote(name)),
            L.SBM_WARNING,
            L.DC_YES,
            L.DC_NO
        );
    }

    private void BEChangeJob(string id, int job)
    {
        VZGuildManager.instance.UpdateMemberJob(id, job, EmpireAndRankUI.OwnMembersArrived);
        DropOwnMembers();
        Close(false);
    }

    /// <summary>An officer impeaches at once; the Caesar is asked first whether he abdicates.</summary>
    private void BEImpeach(string id, string name)
    {
        if (VZPlayerManager.Me.MyEmpire.Job != VZPlayerManager.cJobCaesar)
        {
            ExchangeRole(id);
            return;
        }
        DialogUI.InitComplexR(
            yes =>
            {
                if (yes)
                    ExchangeRole(id);
            },
            string.Format(L.IET_AbdicateConfirm, ColorTags.Quote(name)),
            L.DC_YES,
            L.DC_NO
        );
    }

    private void ExchangeRole(string id)
    {
        VZGuildManager.instance.ImpeachMemberJob(id, EmpireAndRankUI.OwnMembersArrived);
        DropOwnMembers();
        Close(false);
    }

    private void BEHandOfKing(string id)
    {
        VZGuildManager.instance.PmtHandOfKing(id, EmpireAndRankUI.OwnMembersArrived);
        Close(false);
    }
}
