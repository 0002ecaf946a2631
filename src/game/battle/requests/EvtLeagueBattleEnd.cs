namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the end of a league battle.</summary>
public class EvtLeagueBattleEnd
{
    public EvtLeagueBattleEnd(VZBattleSceneManager scene) { }
}
