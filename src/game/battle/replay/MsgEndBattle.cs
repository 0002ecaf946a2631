namespace Quorvane.Replay;

/// <summary>
/// Reports the end of a raid, or lets go of a village that was only looked at. A taken report answers what it brought.
/// </summary>
public sealed class MsgEndBattle : CommonWWWEvent
{
    private readonly Mode mode;
    private readonly Action<BattleEnd>? _answered;

    /// <param name="progress">The raid's news, for a raid that was fought.</param>
    public MsgEndBattle(Mode mode, RaidProgress? progress = null, Action<BattleEnd>? answered = null)
        : base("replay.endBattle")
    {
        (this.mode, _answered) = (mode, answered);
        if (mode == Mode.Fought)
        {
            SptaskManager.Task.Save(SendData);
            MsgInBattle.SetData(this, progress ?? throw new ArgumentNullException(nameof(progress)));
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
        if (!MsgInBattle.GetData(code, RecvData, this))
            return;
        if (mode == Mode.NextOpponent)
        {
            _ = new EvtSearchOpponent();
            return;
        }
        var found = mode == Mode.Fought ? BattleReports.ReceiveItems(RecvData) : [];
        int diamonds = Math.Max(0, GetInteger("diamonds"));
        if (diamonds > 0)
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        _answered?.Invoke(
            new(Taken: true)
            {
                Found = found,
                Crystals = Math.Max(0, GetInteger("crystals")),
                TaskDiamonds = diamonds,
            }
        );
    }
}
