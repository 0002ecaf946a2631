namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Reports the end of a force-war fight.</summary>
public class EvtCityWar2EndAttack
{
    public EvtCityWar2EndAttack(int attackScore, int defendScore, Action<bool, int>? callback) { }
}
