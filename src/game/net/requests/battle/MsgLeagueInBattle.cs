namespace Vantor.Net;

/// <summary>Reports the progress of a league battle: its stars and score so far, as the battle counts them.</summary>
public sealed class MsgLeagueInBattle : CommonWWWEvent
{
    private const int SyncRefused = -2;

    public MsgLeagueInBattle(int star, int score)
        : base("mission.inLeagueBattle") => SetData(this, star, score);

    public static void SetData(WWWMessage report, int star, int score)
    {
        JsonObject sendData = report.SendData;
        sendData["id"] = VZPlayerManager.instance.battleData.BattleID;
        sendData["op"] = VZPlayerManager.instance.Opponent.GUID;
        sendData["star"] = star;
        sendData["score"] = score;
        BattleReports.AddSync(report);
    }

    public static bool GetData(int code, JsonObject reply, WWWMessage carrier) =>
        BattleReports.Read(code, reply, carrier, SyncRefused, "LBTI");

    public override void response(int code) => GetData(code, RecvData, this);
}
