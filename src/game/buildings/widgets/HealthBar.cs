namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>Shows hit points and shield.</summary>
public class HealthBar : QVObjectUI
{
    public void Init(float yOffset, QVObject obj) { }

    public void UpdateHP(int hp) { }

    public void UpdateShield(int hp, int shield) { }

    public void UpdateHP(int hp, int total) { }
}
