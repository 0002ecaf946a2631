namespace Vantor.Wars;

// TODO(wars): send the request and read its reply.
/// <summary>Starts an empire battle.</summary>
public class EvtStartEmpireBattle
{
    public EvtStartEmpireBattle(VZBattleSceneManager scene, Action<int> callback) { }
}
