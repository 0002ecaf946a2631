using static Vantor.Scene.QVObjectID;

namespace Vantor.Scene;

/// <summary>The families that the ranges of <see cref="QVObjectID"/> stand for.</summary>
public static class ObjectKinds
{
    // These two ranges leave room for kinds that only the tables know.
    private const QVObjectID LastDecoration = (QVObjectID)571;
    private const QVObjectID LastTrap = (QVObjectID)798;

    // Troops run without a gap; a new kind takes the next id and becomes the last.
    public const QVObjectID FirstTroop = AID_Footman;
    public const QVObjectID LastTroop = AID_Airship;

    public static bool IsDefence(this QVObjectID id) =>
        id is (>= BID_ArcherTower and <= BID_AntiAirTower) or BID_BombTower;

    public static bool IsTrap(this QVObjectID id) => id is >= TID_Trapper and <= LastTrap;

    public static bool IsNatural(this QVObjectID id) => id is >= NID_CopperMineSmall and <= NID_SnowMan;

    public static bool IsDecoration(this QVObjectID id) => id is >= DID_Tree01 and <= LastDecoration;

    public static bool IsVillager(this QVObjectID id) => id is AID_Farmer or AID_Worker;

    public static bool IsTroop(this QVObjectID id) => id is >= FirstTroop and <= LastTroop;

    public static bool IsHero(this QVObjectID id) => id is > HID_Begin and < HID_End;

    public static bool IsSpell(this QVObjectID id) => id is > TMID_Begin and < TMID_End;

    public static bool Reaches(this Targets targets, ArmyType type) =>
        targets == Targets.TARGETS_GroundAndAir || (int)targets == (int)type;
}
