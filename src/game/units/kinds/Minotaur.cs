/*
 * Adds a crack effect on the ground to the normal attack.
 */
namespace Vantor.Units;

/// <summary>Its blows crack the ground.</summary>
public sealed class Minotaur : Army
{
    private const float CrackHeight = 0.01f;

    public override void AttackDelegate()
    {
        // Read before the base attack, so a change of target there cannot move the crack.
        Vector3 impact = target!.Position with { Y = CrackHeight };
        base.AttackDelegate();
        VZEffectManager.instance.EffectMinotaurAttack(impact);
    }
}
