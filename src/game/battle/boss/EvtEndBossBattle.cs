namespace Quorvane;

/// <summary>Reports the end of a boss battle, and brings what it won.</summary>
public sealed class EvtEndBossBattle : CommonWWWEvent
{
    public EvtEndBossBattle()
        : base("mission.endBossBattle") => EvtInBossBattle.SetData(SendData);

    public override void response(int code)
    {
        if (!EvtInBossBattle.GetData(code, RecvData))
            return;
        // The server has put them into the bag whether or not the result shows, as when the fight was left unfought.
        BattleReports.ReceiveItems(RecvData);
        BattleReports.ResultWindow?.AfterResult();
    }
}
