namespace Vantor.Screens;

// TODO(screens): build the rest of this class.
/// <summary>A hero's card in battle.</summary>
public class SoldierCard_Battle_Hero : SoldierCard_Camp
{
    public Image HPBar = null!;
    public Image? ShieldBar;

    public void SetExtraUIState(bool on) { }

    public int CheckActiveSkill(ActiveSkillCastType type) => 3;

    public bool CheckActiveSkillRange(float distance) => true;

    public void LockActiveSkill() { }
}
