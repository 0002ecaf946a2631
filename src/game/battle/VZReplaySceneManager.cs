namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>The replay of a recorded battle.</summary>
public class VZReplaySceneManager : VZHighLimitSceneManger
{
    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }
}
