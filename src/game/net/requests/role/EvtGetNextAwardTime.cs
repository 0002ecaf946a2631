namespace Vantor.Net;

/// <summary>Reads when the rankings, the arena and the league next pay out.</summary>
public sealed class EvtGetNextAwardTime : WWWMessage
{
    /// <summary>Asked again once a countdown ran out, not as a step of the start-up chain.</summary>
    public bool Refresh { get; init; }

    public void setData() => AddData(ApiKey, "event.getNextAwardTime");

    public void getData()
    {
        var hub = VZPlayerManager.instance;
        hub.PlayerRankAwardTime = (int)Upcoming("player");
        hub.EmpireRankAwardTime = (int)Upcoming("union");
        Quorvane.FAData.sAwardTime = GetLongInteger("hero");
        if (RecvData.Has("league"))
            hub.TournamentEndTime = Upcoming("league");
        hub.EWleftAttackTimes = RecvData.GetInt("uw_remain", hub.EWleftAttackTimes);
    }

    private long Upcoming(string key) =>
        GetLongInteger(key) is var time && time >= QVGlobal.ServerTimeStamp ? time : -1;
}
