/*
 * Sends the running-battle report under union.warBIn and judges the reply. SetData fills the
 * report and GetData turns code and reply into accepted or refused, showing messages on the way;
 * both are static, so another request can share them. response drops the verdict.
 */
namespace Vantor.Wars;

/// <summary>Reports the progress of a raid on a castle.</summary>
public sealed class EvtInEmpireBattle : CommonWWWEvent
{
    private const int SyncRefused = -1;
    private const int ReplayFault = -6;

    public EvtInEmpireBattle()
        : base("union.warBIn") => SetData(SendData);

    /// <summary>The running-battle report, with the castle it is about.</summary>
    public static void SetData(JsonObject report)
    {
        Quorvane.Replay.MsgInBattle.SetData(report);
        report["op_id"] = VZPlayerManager.instance.Opponent.GUID;
    }

    /// <summary>False when the report was refused.</summary>
    public static bool GetData(int code, JsonObject reply)
    {
        switch (code)
        {
            case 0:
                if (reply.GetObject("reason") is { } sync)
                    EvtCmdCall.GetData(sync).Show();
                return true;
            // Counts as accepted despite the negative code; here "reason" is a number, while under
            // code 0 it is an object.
            case ReplayFault:
                PopupTips.PushRed($"{L.CW_EWStartError06} {reply.GetInt("reason")}");
                return true;
            case SyncRefused:
                return BattleReports.Read(code, reply, SyncRefused, "BBattle");
            // Reached only by negatives not matched above: -4 is passed on as 4.
            case < 0:
                QVGlobal.instance.MessageNeedReset(-code, "BBattle");
                return false;
            default:
                return false;
        }
    }

    public override void response(int code) => GetData(code, RecvData);
}
