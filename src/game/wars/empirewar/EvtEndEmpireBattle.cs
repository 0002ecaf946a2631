namespace Vantor.Wars;

/// <summary>Reports the end of a raid on a castle, and brings what it won.</summary>
public sealed class EvtEndEmpireBattle : CommonWWWEvent
{
    private readonly Action<BattleEnd> _answered;

    public EvtEndEmpireBattle(Action<BattleEnd> answered)
        : base("union.warBEnd")
    {
        _answered = answered;
        EvtInEmpireBattle.SetData(SendData);
    }

    // The items reach the bag whether or not the result shows, as the server has put them there.
    public override void response(int code)
    {
        if (EvtInEmpireBattle.GetData(code, RecvData, out string? warning))
            _answered(new(Taken: true) { Found = BattleReports.ReceiveItems(RecvData), Warning = warning });
    }
}
