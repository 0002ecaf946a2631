namespace Vantor.Wars;

/// <summary>Reports the progress of a raid on a castle; the answer gets the red tip that the reply calls for, if any.</summary>
public sealed class EvtInEmpireBattle : CommonWWWEvent
{
    private const int SyncRefused = -1;
    private const int ReplayFault = -6;

    private readonly Action<string?> _answered;

    public EvtInEmpireBattle(RaidProgress progress, Action<string?> answered)
        : base("union.warBIn")
    {
        _answered = answered;
        SetData(this, progress);
    }

    /// <summary>The running-battle report, with the castle it is about.</summary>
    public static void SetData(WWWMessage report, RaidProgress progress)
    {
        Quorvane.Replay.MsgInBattle.SetData(report, progress);
        report.SendData["op_id"] = VZPlayerManager.instance.Opponent.GUID;
    }

    /// <summary>False when the report was refused.</summary>
    /// <param name="warning">A fault the server found in the replay, which does not stop the raid.</param>
    public static bool GetData(int code, JsonObject reply, WWWMessage carrier, out string? warning)
    {
        warning = null;
        switch (code)
        {
            case 0:
                BattleReports.ApplySync(reply, carrier);
                return true;
            case ReplayFault:
                warning = $"{L.CW_EWStartError06} {reply.GetInt("reason")}";
                return true;
            case SyncRefused:
                return BattleReports.Read(code, reply, carrier, SyncRefused, "BBattle");
            case < 0:
                QVGlobal.instance.MessageNeedReset(-code, "BBattle");
                return false;
            default:
                return false;
        }
    }

    public override void response(int code)
    {
        if (GetData(code, RecvData, this, out string? warning))
            _answered(warning);
    }
}
