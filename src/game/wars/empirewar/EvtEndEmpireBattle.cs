namespace Vantor.Wars;

/// <summary>Reports the end of a raid on a castle, and brings what it won.</summary>
public sealed class EvtEndEmpireBattle : CommonWWWEvent
{
    public EvtEndEmpireBattle()
        : base("union.warBEnd") => EvtInEmpireBattle.SetData(SendData);

    public override void response(int code)
    {
        if (!EvtInEmpireBattle.GetData(code, RecvData) || BattleReports.ResultWindow is not { } result)
            return;
        BattleReports.ReceiveItems(RecvData);
        result.AfterResult();
    }
}
