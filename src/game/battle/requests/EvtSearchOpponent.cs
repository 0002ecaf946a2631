namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Searches for a village to raid.</summary>
public class EvtSearchOpponent
{
    public EvtSearchOpponent() { }
}
