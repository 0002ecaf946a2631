/*
 * Adds four integers for a raid's gold and food to the inherited scene manager; callers set and
 * read them directly, with no clamping or calculation here.
 */
namespace Vantor.Battle;

// TODO(battle): build the rest of this class.
/// <summary>A raid.</summary>
public class VZBattleSceneManager : VZHighLimitSceneManger
{
    public void StartRecord() { }

    public void EndRecord() { }

    public void OnOpponentFound() { }

    public void RecoverHeroHP() { }

    public void SoldierDead(QVObjectID id) { }

    public int goldPlundered { get; set; }
    public int foodPlundered { get; set; }
    public int canRobGoldCount { get; set; }
    public int canRobFoodCount { get; set; }
}
