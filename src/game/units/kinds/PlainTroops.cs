namespace Vantor.Units;

// The kinds that differ only in their table rows and in how their blow arrives.

public sealed class Footman : Army;

public sealed class Thief : Army;

public sealed class Knight : Army;

/// <summary>A ground troop whose attack is a projectile.</summary>
public abstract class Marksman : Army
{
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;
}

public sealed class Archer : Marksman;

public sealed class Imperial : Marksman;

public sealed class Centaur : Marksman;

/// <summary>The griffin with its bombs, and the dragon with its fire.</summary>
public sealed class Griffin : AirForce
{
    protected override AttackComponent.AttackType AttackKind => AttackComponent.AttackType.Shoot;
}
