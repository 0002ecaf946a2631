namespace Vantor.Battle;

/// <summary>Asks for the oldest raid on the player that fell due while he was away; the answer is none when there is none.</summary>
public sealed class MsgGetDueRaid : CommonWWWEvent
{
    private readonly Action<DueRaid?> _answered;

    public MsgGetDueRaid(Action<DueRaid?> answered)
        : base("replay.getDueRaid") => _answered = answered;

    public override void response(int code)
    {
        // A refusal leaves the raids for later: the village shows all the same.
        if (code > 0)
            base.response(code);
        else
            _answered(code == 0 ? DueRaid.Read(RecvData) : null);
    }
}
