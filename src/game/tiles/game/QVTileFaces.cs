namespace Quorvane;

/// <summary>The item pictures the tiles show; the level shuffles them, so a kind's face changes per level.</summary>
public static class QVTileFaces
{
    public static readonly string[] Names =
    [
        "ITEM_ArmyHelmet",
        "ITEM_ArmyRing",
        "ITEM_ArmyArmour",
        "ITEM_ArmyBoot",
        "ITEM_ArmySword",
        "ITEM_ArmyWrist",
        "ITEM_AthenaWing1",
        "ITEM_AthenaWing2",
        "ITEM_AthenaWing3",
        "ITEM_AthenaWing4",
        "ITEM_AthenaWing5",
        "ITEM_Honour",
        "ITEM_JackOHelmet",
        "ITEM_Binbo",
        "ITEM_Bambo",
        "ITEM_Blood",
        "ITEM_BombCard",
        "ITEM_DiceB",
        "ITEM_PrayCopper",
        "ITEM_PrayCaser",
        "ITEM_WindStaff",
        "ITEM_SpeedUp",
        "ITEM_WPNormalRing",
        "ITEM_XmasWeapon",
    ];
}
