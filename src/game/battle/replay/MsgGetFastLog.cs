namespace Quorvane.Replay;

/// <summary>Asks for the attacks on the village that the player has not been told of.</summary>
public sealed class MsgGetFastLog : CommonWWWEvent
{
    private const int DefencesWonAchievement = 2;

    /// <summary>The first request after login, which is a link of the entry chain.</summary>
    private readonly bool isInit;

    public MsgGetFastLog(bool isInit)
        : base("replay.getFastLog")
    {
        this.isInit = isInit;
        Manager.Instance.LoadResults();
        if (isInit)
            return;
        AddData("shield", 1);
        AddData("last", Manager.Instance.GetLatestDefenseRecordTime());
    }

    public override void response(int code)
    {
        if (RecvData.Remove("shield_end_time", out object? shield))
            VZPlayerManager.Me.InitShieldTime(GetInteger(shield));
        if (code == 0)
        {
            List<Record> defences =
            [
                .. from pair in RecvData
                where pair.Value is JsonObject
                select Manager.Instance.AddFastLog(pair.Key, (JsonObject)pair.Value!),
            ];
            if (QVGameManager.instance.toMode != GameMode.MODE_Build)
                return;
            Announce(defences);
        }
        if (isInit)
            QVGameManager.instance.GetAllMails();
    }

    private void Announce(List<Record> defences)
    {
        if (defences.Count > 0 && !TutRoot.sTutorialMode)
        {
            Record.TimeDescSort(defences);
            SceneObject popup = VZGameManager.instance.FastLogUI;
            popup.Get<FastLog>()!.InitLogs([.. defences]);
            if (!QVGameManager.instance.NeedNews)
                popup.SetActive(true);
            QVGameManager.instance.NeedFastBattleLog = true;
        }
        if (defences.Count(record => record.Opponent.APChange > 0) is > 0 and int won)
            AchievementPreData.UpdateAchievement(DefencesWonAchievement, won);
        if (!isInit)
            Manager.Instance.ResetResultGot();
    }
}
