namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the end of a challenge.</summary>
public class EvtBattleEndChallenge
{
    public EvtBattleEndChallenge(int stars, bool realStart) { }
}
