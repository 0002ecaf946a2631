namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>Words and numbers that rise from a fighter.</summary>
public class HeroFightTips : QVObjectUI
{
    public enum FightTipType
    {
        miss,
        crtical,
        AttackHeroUp,
        AttackArmyUp,
        AttackFormUp,
        message,
        AttUp,
    }

    public void SetFightTips(FightTipType type, float yOffset, int value, string message) { }
}
