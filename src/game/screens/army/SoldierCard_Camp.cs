namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>The card of a troop, spell or hero.</summary>
public class SoldierCard_Camp : Component
{
    public void Init(int index, int count, int level, string icon, BattleEntityType type) { }

    public virtual void Consume(VZBattleSceneManager bsm, int consResult) { }
}
