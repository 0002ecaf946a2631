namespace Vantor.Data;

/// <summary>
/// The attack that a kind's row gives every unit of it, alike for a tower, a troop and a hero, so that one piece
/// copies it into the unit's <see cref="AttackComponent"/>. Ranges are in cells, times in seconds.
/// </summary>
public interface IAttackRow
{
    FavoriteTarget favoriteTarget { get; }
    Targets targets { get; }
    DamageType damageType { get; }
    float attackRange { get; }

    /// <summary>Only towers have a ring close in that they cannot reach.</summary>
    float forbidRange => 0;
    float areaAttackRange { get; }
    float attackInterval { get; }
    float attackTriggerTime { get; }

    /// <summary>Multiplies the damage against the favourite target.</summary>
    int additionalEffect { get; }
    bool shakeCamera { get; }
}
