namespace Vantor.Buildings;

// The towers that differ from their base only in their table rows and their shots.

public sealed class ArcherTower : Defence;

public sealed class AntiAirTower : Defence;

public sealed class VulcanStatue : Defence;

public sealed class BallistaTower : RotateDefence;

/// <summary>Its hits freeze; the troop that is struck sees to that.</summary>
public sealed class IceTower : CannonTower;
