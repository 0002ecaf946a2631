namespace Vantor.Wars;

/// <summary>Reports the end of a raid on a castle, and brings what it won.</summary>
public sealed class EvtEndEmpireBattle : BattleEndReport
{
    public EvtEndEmpireBattle(RaidProgress progress, Action<BattleEnd> answered)
        : base("union.warBEnd", answered) => EvtInEmpireBattle.SetData(this, progress);

    public override void response(int code)
    {
        if (EvtInEmpireBattle.GetData(code, RecvData, this, out string? warning))
            AnswerTaken(warning);
    }
}
