namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A battle in which the player defends.</summary>
public class VZDefmodSceneManager : VZHighLimitSceneManger
{
    public void SoldierDead(QVObjectID id) { }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }
}
