namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Searches for a league opponent.</summary>
public class EvtLeagueSearchOpponent
{
    public EvtLeagueSearchOpponent() { }
}
