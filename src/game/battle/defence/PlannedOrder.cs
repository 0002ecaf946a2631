namespace Vantor.Battle;

public enum PlannedOrderKind : byte
{
    /// <summary>A troop, a hero or a spell put down at its cell.</summary>
    Put,

    /// <summary>As <see cref="Put"/>, drawn from its cell to its second one.</summary>
    Line,

    /// <summary>A hero's active skill, with no target.</summary>
    Skill,
}

/// <summary>
/// One order of a planned raid, at a fixed step counted from the first. The slot is the unit's place in the army that
/// was planned for; cells are of the walking grid, and the second is <see cref="MapPos.Null"/> but for a line.
/// </summary>
public readonly record struct PlannedOrder(int Step, int Slot, PlannedOrderKind Kind, MapPos Cell, MapPos Second);
