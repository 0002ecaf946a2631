namespace Vantor.Battle;

/// <summary>Asks for the oldest raid on the player that fell due while he was away; the answer is none when there is none.</summary>
public sealed class MsgGetDueRaid : CommonWWWEvent
{
    private readonly Action<DueRaid?> _answered;

    public MsgGetDueRaid(Action<DueRaid?> answered)
        : base("replay.getDueRaid") => _answered = answered;

    public override void response(int code)
    {
        if (code != 0)
        {
            base.response(code);
            return;
        }
        _answered(DueRaid.Read(RecvData));
    }
}
