namespace Vantor.Core;

/// <summary>
/// What is fetched in the background after the village is entered, each step sent by the reply to the one before:
/// news, recent defences, mail, shop items, award times, reports and, once no pop-up is showing, the daily award.
/// </summary>
public sealed class EntryChain
{
    private const int DefaultNewsPage = -1;

    public bool NeedNews;
    public bool NeedFastBattleLog;
    public bool NeedDailyAward;
    public bool NeedUpdateRewardTime;
    public bool IsLoadDataComplete;

    private enum MailRequest
    {
        Refresh,
        RefreshAfterLevelUp,
        VillageEntry,
    }

    public void GetNewsByLang()
    {
        VZPlayerManager players = VZPlayerManager.instance;
        if (players.announcemnets.Count > 0 && players.CheckNewsCount() > 0)
        {
            NeedNews |= !TutRoot.sTutorialMode;
            AnnounceLog.instance?.Display(DefaultNewsPage);
        }
        LoadEntryData();
    }

    /// <summary>Starts the chain without the news, which would stand over a guide that has just begun.</summary>
    public void LoadEntryData() =>
        _ = new Quorvane.Replay.MsgGetFastLog(
            isInit: true,
            defences =>
            {
                FastLog.Announce(defences);
                GetAllMails();
            }
        );

    public void GetAllMails() => RequestMail(MailRequest.VillageEntry);

    public void UpdateAllMails(bool isLevelUp) =>
        RequestMail(isLevelUp ? MailRequest.RefreshAfterLevelUp : MailRequest.Refresh);

    public void GetAllItems()
    {
        var request = new EvtGetAllItems();
        request.setData();
        WorseAgent.PushMessage(request);
    }

    public void GetNextAwardTime(bool refresh = false)
    {
        var request = new EvtGetNextAwardTime { Refresh = refresh };
        request.setData();
        WorseAgent.PushMessage(request);
    }

    /// <summary>Asks for the award times unless they are already on their way.</summary>
    public void NeedUpdateAwardTime()
    {
        if (NeedUpdateRewardTime)
            return;
        NeedUpdateRewardTime = true;
        GetNextAwardTime(refresh: true);
    }

    public void GetPreWelfares()
    {
        var request = new EvtGetWelfares();
        request.setData(isPre: true);
        WorseAgent.PushMessage(request);
    }

    private static void RequestMail(MailRequest purpose)
    {
        var request = new EvtGetAllMail();
        request.setData((int)purpose);
        WorseAgent.PushMessage(request);
    }

    internal void ContinueEntryChain(WWWObject reply)
    {
        switch (reply)
        {
            case EvtGetAllMail mail:
                OnMailReply(mail);
                break;
            case EvtGetAllItems items:
                items.getData();
                GetNextAwardTime();
                break;
            case EvtGetNextAwardTime times:
                times.getData();
                NeedUpdateRewardTime = false;
                if (times.Refresh)
                    break;
                _ = new GetReportsEvent();
                IsLoadDataComplete = true;
                // A task that waits for the mails, such as the welcome gift read before this login, can tell now.
                RuntimeTask.RefreshRewardableCount();
                NeedDailyAward |= !TutRoot.sTutorialMode;
                break;
        }
    }

    /// <summary>Asks for the daily award once the chain has loaded and no news or defence log stands over it.</summary>
    internal void OfferDailyAward()
    {
        if (IsLoadDataComplete && NeedDailyAward && !NeedFastBattleLog && !NeedNews)
        {
            GetPreWelfares();
            NeedDailyAward = false;
        }
    }

    private void OnMailReply(EvtGetAllMail mail)
    {
        mail.getData();
        // Despite its name, the mark is set by either kind of refresh.
        if (mail.isLevelUp)
        {
            EmpireAndRankUI.SendMsg("InboxRefreshed", null);
            return;
        }
        GetAllItems();
        if (VZPlayerManager.Me.UnionInfo.HasGuild)
            _ = new EvtEmpireTaskRequest();
    }
}
