namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the end of a paid revenge.</summary>
public class EvtBattleEndSRevenge
{
    public EvtBattleEndSRevenge(int stars, bool realStart) { }
}
