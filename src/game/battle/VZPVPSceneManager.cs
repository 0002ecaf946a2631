namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A fight of heroes against heroes.</summary>
public class VZPVPSceneManager : VZHighLimitSceneManger
{
    public void InitHeroBattle() { }
}
