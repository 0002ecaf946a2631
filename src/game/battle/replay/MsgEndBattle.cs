namespace Quorvane.Replay;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the end of a raid.</summary>
public class MsgEndBattle
{
    public MsgEndBattle(int mode) { }
}
