namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Starts a paid revenge.</summary>
public class EvtSuperRevenge
{
    public EvtSuperRevenge(string opponentId, string battleId) { }
}
