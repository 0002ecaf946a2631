namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A fight of heroes against heroes.</summary>
public class VZPVPSceneManager : VZHighLimitSceneManger
{
    public void InitHeroBattle() { }

    public bool UpdateFriendSkillValue(float cost, QVObjectID heroID) => false;

    public bool UpdateEnemySkillValue(float cost, QVObjectID heroID) => false;

    public void NextSkillFriendID() { }

    public void NextSkillEnemyID() { }

    public override void OnPress(SceneObject? obj, Vector3 hitPos) { }

    public override void UpdateStarCount(int star) { }

    public override void UpdateDamagePercent(int percent) { }
}
