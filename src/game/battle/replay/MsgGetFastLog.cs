namespace Quorvane.Replay;

/// <summary>
/// Asks for the attacks on the village that the player has not been told of; the answer gets them, newest first, while
/// he is at home.
/// </summary>
public sealed class MsgGetFastLog : CommonWWWEvent
{
    private const int DefencesWonAchievement = 2;

    /// <summary>The first request after login, which is a link of the entry chain.</summary>
    private readonly bool isInit;

    private readonly Action<List<Record>> _told;

    public MsgGetFastLog(bool isInit, Action<List<Record>> told)
        : base("replay.getFastLog")
    {
        (this.isInit, _told) = (isInit, told);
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
            Record.TimeDescSort(defences);
            // A defence that an earlier reply handed over, to a popup that never showed, was counted then.
            if (RecvData.Values.Count(entry => entry is JsonObject fresh && IsNewWin(fresh)) is > 0 and int won)
                AchievementPreData.UpdateAchievement(DefencesWonAchievement, won);
            if (!isInit)
                Manager.Instance.ResetResultGot();
            _told(defences);
        }
        if (isInit)
            QVGameManager.instance.GetAllMails();
    }

    private static bool IsNewWin(JsonObject entry) => entry.ContainsKey("new") && entry.GetInt("ap") > 0;
}
