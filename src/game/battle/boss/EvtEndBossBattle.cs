namespace Quorvane;

/// <summary>Reports the end of a boss battle, and brings what it won.</summary>
public sealed class EvtEndBossBattle : CommonWWWEvent
{
    private readonly Action<BattleEnd> _answered;

    public EvtEndBossBattle(Action<BattleEnd> answered)
        : base("mission.endBossBattle")
    {
        _answered = answered;
        EvtInBossBattle.SetData(SendData);
    }

    public override void response(int code)
    {
        if (!EvtInBossBattle.GetData(code, RecvData))
            return;
        // The server has put them into the bag whether or not the result shows, as when the fight was left unfought.
        _answered(new(Taken: true) { Found = BattleReports.ReceiveItems(RecvData) });
    }
}
