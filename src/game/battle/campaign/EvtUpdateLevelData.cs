namespace Vantor.Battle;

// TODO(battle): send the request and read its reply.
/// <summary>Reports the result of a campaign stage.</summary>
public class EvtUpdateLevelData
{
    public EvtUpdateLevelData(VZBattleSceneManager scene) { }
}
