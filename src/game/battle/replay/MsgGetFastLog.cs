namespace Quorvane.Replay;

/// <summary>
/// Asks for the attacks on the village that the player has not been told of, and answers them newest first (none when
/// the call fails); what is shown of them, and what is asked next, is the caller's.
/// </summary>
public sealed class MsgGetFastLog : CommonWWWEvent
{
    private const int DefencesWonAchievement = 2;

    /// <summary>The first request after login.</summary>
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
        if (code != 0)
        {
            _told([]);
            return;
        }
        List<Record> defences =
        [
            .. from pair in RecvData
            where pair.Value is JsonObject
            select Manager.Instance.AddFastLog(pair.Key, (JsonObject)pair.Value!),
        ];
        Record.TimeDescSort(defences);
        // A defence is marked new in the first reply alone, which counts it wherever the player is.
        if (RecvData.Values.Count(entry => entry is JsonObject fresh && IsNewWin(fresh)) is > 0 and int won)
            AchievementPreData.UpdateAchievement(DefencesWonAchievement, won);
        if (!isInit)
            Manager.Instance.ResetResultGot();
        _told(defences);
    }

    private static bool IsNewWin(JsonObject entry) => entry.ContainsKey("new") && entry.GetInt("ap") > 0;
}
