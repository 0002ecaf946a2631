namespace Quorvane;

/// <summary>Reports the end of a boss battle, and brings what it won.</summary>
public sealed class EvtEndBossBattle : CommonWWWEvent
{
    public EvtEndBossBattle()
        : base("mission.endBossBattle") => EvtInBossBattle.SetData(SendData);

    public override void response(int code)
    {
        if (!EvtInBossBattle.GetData(code, RecvData) || BattleReports.ResultWindow is not { } result)
            return;
        BattleReports.ReceiveItems(RecvData);
        result.AfterResult();
    }
}
