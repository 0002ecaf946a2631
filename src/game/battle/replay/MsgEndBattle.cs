namespace Quorvane.Replay;

/// <summary>Reports the end of a raid, or lets go of a village that was only looked at.</summary>
public sealed class MsgEndBattle : CommonWWWEvent
{
    private readonly Mode mode;

    public MsgEndBattle(Mode mode)
        : base("replay.endBattle")
    {
        this.mode = mode;
        if (mode == Mode.Fought)
        {
            SptaskManager.Task.Save(SendData);
            MsgInBattle.SetData(SendData);
            Manager.Instance.GenerateAttackRecord();
            return;
        }
        AddData("uid", VZPlayerManager.instance.Opponent.GUID);
        AddData("cs", 1);
    }

    public enum Mode
    {
        Fought,
        NeverStarted,
        NextOpponent,
    }

    public override void response(int code)
    {
        if (!MsgInBattle.GetData(code, RecvData))
            return;
        if (mode == Mode.NextOpponent)
        {
            _ = new EvtSearchOpponent();
            return;
        }
        if (mode == Mode.Fought)
            BattleReports.ReceiveItems(RecvData);
        if (GetInteger("crystals") is > 0 and int crystals)
            BattleReports.ResultWindow?.ShowCrystals(crystals);
        if (GetInteger("diamonds") is > 0 and int diamonds)
        {
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
            BattleReports.ResultWindow?.ShowTaskReward(diamonds);
        }
        BattleReports.ResultWindow?.AfterResult();
    }
}
