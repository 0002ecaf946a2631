namespace Vantor.Scene;

/// <summary>The "ActionType" values of a model's two alternating swings.</summary>
public enum AttackChange
{
    Attack1 = 2,
    Attack2 = 6,
}
