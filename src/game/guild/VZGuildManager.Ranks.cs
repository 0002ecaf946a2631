namespace Vantor.Guild;

// The empire's settings, its ranks and its Hand of the King.
public sealed partial class VZGuildManager
{
    public bool UpdateGuildInfo(string description, int requirementId, int bannerId, int kickLimitId, int autoUnlock) =>
        SendLocked(
            new EvtUpdateUnionData(description, requirementId, bannerId, kickLimitId, autoUnlock, Me.UnionInfo.Job)
        );

    public bool UpdateMemberJob(string uid, int job) => SendLocked(new EvtUpdateMemberResponsibility(uid, job));

    /// <summary>Impeaches the Caesar or, for the Caesar, abdicates to the member; the server checks the waits.</summary>
    public bool ImpeachMemberJob(string uid) => SendLocked(new EvtImpeachMemberResponsibility(uid));

    /// <summary>Toggles the Hand of the King; the request queues itself and the lock is freed by its answer.</summary>
    public bool PmtHandOfKing(string uid)
    {
        if (isLocked)
            return false;
        isLocked = true;
        _ = new EvtPmtHandOfKing(uid, callbackPmtHandOfKing);
        return true;
    }

    /// <summary>Keeps whom the server names, so that a dismissal leaves no Hand behind.</summary>
    private void callbackPmtHandOfKing(int code, string hand)
    {
        isLocked = false;
        if (code == 0)
            Me.MyEmpire.vars.HandOfTheKing = hand.Length > 0 ? hand : null;
        else
            PopupTips.PushRed(L.ITEM_ActionFailure);
    }

    private void OnSettingsUpdated(EvtUpdateUnionData update)
    {
        isLocked = false;
        if (!update.getData())
            return;
        VZChatManager.instance?.SetGuildStatus(true);
        Complete(GuildOperate.SetGuildInfo);
        Castle?.UpdateEmpireBadge(update.BannerId, Me.UnionInfo.UnionName);
    }

    private void OnRoleExchanged(EvtImpeachMemberResponsibility exchange)
    {
        isLocked = false;
        if (exchange.getData())
            RefreshMembers();
        Complete(GuildOperate.UpdateMemberJob);
    }

    private void OnMemberJobUpdated(EvtUpdateMemberResponsibility update)
    {
        isLocked = false;
        if (update.getData())
            RefreshMembers();
        Complete(GuildOperate.UpdateMemberJob);
    }

    /// <summary>
    /// Drops the own empire's cached members and, while the guild window is open, asks for them again, so that its
    /// cards do not keep the old ranks.
    /// </summary>
    private void RefreshMembers()
    {
        EmpireDataCache.RemoveGuildDetailData(Me.UnionInfo.UnionID);
        if (WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing) && Me.UnionInfo is { HasGuild: true, UnionID: { } id })
            GetGuildMembers(id);
    }
}
