namespace Quorvane.Replay;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the progress of a raid.</summary>
public class MsgInBattle
{
    public MsgInBattle() { }
}
