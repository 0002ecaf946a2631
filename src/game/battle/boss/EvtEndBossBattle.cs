namespace Quorvane;

/// <summary>Reports the end of a boss battle, and brings what it won, as when the fight was left unfought.</summary>
public sealed class EvtEndBossBattle : BattleEndReport
{
    public EvtEndBossBattle(int star, int score, Action<BattleEnd> answered)
        : base("mission.endBossBattle", answered) => EvtInBossBattle.SetData(this, star, score);

    public override void response(int code)
    {
        if (EvtInBossBattle.GetData(code, RecvData, this))
            AnswerTaken();
    }
}
