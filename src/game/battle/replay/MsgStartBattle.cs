namespace Quorvane.Replay;

// TODO(battle): send the request and read its reply.
/// <summary>Reports that a raid has really started.</summary>
public class MsgStartBattle
{
    public MsgStartBattle() { }
}
