namespace Vantor.Net;

/// <summary>Reports the progress of a league battle.</summary>
public sealed class MsgLeagueInBattle : CommonWWWEvent
{
    private const int SyncRefused = -2;

    public MsgLeagueInBattle()
        : base("mission.inLeagueBattle") => SetData(this, (VZHighLimitSceneManger)VZSceneManager.Active!);

    public static void SetData(WWWMessage report, VZHighLimitSceneManger scene)
    {
        JsonObject sendData = report.SendData;
        sendData["id"] = VZPlayerManager.instance.battleData.BattleID;
        sendData["op"] = VZPlayerManager.instance.Opponent.GUID;
        sendData["star"] = scene.star;
        sendData["score"] = scene.score;
        BattleReports.AddSync(report);
    }

    public static bool GetData(int code, JsonObject reply, WWWMessage carrier) =>
        BattleReports.Read(code, reply, carrier, SyncRefused, "LBTI");

    public override void response(int code) => GetData(code, RecvData, this);
}
