namespace Vantor.Guild;

// The empire's settings, its ranks and its Hand of the King.
public sealed partial class VZGuildManager
{
    public bool UpdateGuildInfo(
        string description,
        int requirementId,
        int bannerId,
        int kickLimitId,
        int autoUnlock,
        Action<bool>? done = null
    )
    {
        var update = new EvtUpdateUnionData(
            description,
            requirementId,
            bannerId,
            kickLimitId,
            autoUnlock,
            Me.UnionInfo.Job
        );
        return SendLocked(update, OnSettingsUpdated, ok => SettingsTold(update, ok, done));
    }

    /// <summary>The callback runs once the member list, while the guild window shows it, has been asked again.</summary>
    public bool UpdateMemberJob(string uid, int job, Action<bool>? done = null) =>
        SendLocked(
            new EvtUpdateMemberResponsibility(uid, job),
            Failing<EvtUpdateMemberResponsibility>(update => update.getData()),
            Refresh(done)
        );

    /// <summary>Impeaches the Caesar or, for the Caesar, abdicates to the member; the server checks the waits.</summary>
    public bool ImpeachMemberJob(string uid, Action<bool>? done = null) =>
        SendLocked(new EvtImpeachMemberResponsibility(uid), Impeached, Refresh(done));

    /// <summary>
    /// Toggles the Hand of the King under the busy mask; the request queues itself. As after a change of rank, the
    /// callback runs once the members have been asked again, so that the cards show the new Hand.
    /// </summary>
    public bool PmtHandOfKing(string uid, Action<bool>? done = null)
    {
        if (isLocked)
            return false;
        isLocked = true;
        ProcessingMask.Show();
        int game = _game;
        _ = new EvtPmtHandOfKing(
            uid,
            (code, hand) =>
            {
                ProcessingMask.Hide();
                if (game != _game)
                    return;
                (isLocked, Answered) = (false, Answered + 1);
                callbackPmtHandOfKing(code, hand);
                Refresh(done)(code == 0);
            }
        );
        return true;
    }

    /// <summary>Keeps whom the server names, so that a dismissal leaves no Hand behind.</summary>
    private static void callbackPmtHandOfKing(int code, string hand)
    {
        if (code == 0)
            Me.MyEmpire.vars.HandOfTheKing = hand.Length > 0 ? hand : null;
        else
            PopupTips.PushRed(L.ITEM_ActionFailure);
    }

    private static bool OnSettingsUpdated(EvtUpdateUnionData update)
    {
        if (update.getData())
            return true;
        ReplyTips.Failure(L.ITEM_ActionFailure);
        return false;
    }

    private static void SettingsTold(EvtUpdateUnionData update, bool ok, Action<bool>? done)
    {
        if (ok)
            VZChatManager.instance?.SetGuildStatus(true);
        done?.Invoke(ok);
        if (ok)
            Castle?.UpdateEmpireBadge(update.BannerId, Me.UnionInfo.UnionName);
    }

    private static bool Impeached(EvtImpeachMemberResponsibility exchange)
    {
        if (exchange.getData() is not { } grade)
        {
            ReplyTips.Failure(L.MSG_ImpeachFail);
            return false;
        }
        ReplyTips.Success(grade == VZPlayerManager.cJobCaesar ? L.MSG_ImpeachSuccess : L.ITEM_ActionSuccess);
        return true;
    }

    /// <summary>A red tip when the server did not do it.</summary>
    private static Func<T, bool> Failing<T>(Func<T, bool> read) =>
        request =>
        {
            if (read(request))
                return true;
            ReplyTips.Failure(L.ITEM_ActionFailure);
            return false;
        };

    /// <summary>After a change of rank the members are asked again, and only then is the caller told.</summary>
    private Action<bool> Refresh(Action<bool>? done) =>
        ok =>
        {
            if (ok)
                RefreshMembers(done);
            else
                done?.Invoke(false);
        };

    /// <summary>
    /// Drops the own empire's cached members and, while the guild window is open, asks for them again, so that its
    /// cards do not keep the old ranks.
    /// </summary>
    private void RefreshMembers(Action<bool>? done)
    {
        EmpireDataCache.RemoveGuildDetailData(Me.UnionInfo.UnionID);
        if (
            !WyxUIBase.IsOpenedUI(EmpireAndRankUI.Existing)
            || Me.UnionInfo is not { HasGuild: true, UnionID: { } id }
            || !GetGuildMembers(id, done)
        )
            done?.Invoke(true);
    }
}
