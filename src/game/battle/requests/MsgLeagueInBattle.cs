namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the progress of a league battle.</summary>
public class MsgLeagueInBattle
{
    public MsgLeagueInBattle() { }
}
