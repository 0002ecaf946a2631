/*
 * Names the object ids, training-list ids and resource numbers that village code matches against
 * table rows and synced records, so a value changed here must still agree with that data.
 */
namespace Vantor.Server;

/// <summary>The object ids that the server treats specially.</summary>
public static partial class Kinds
{
    public const int TownCenter = 0;
    public const int Hut = 1;
    public const int GoldMine = 2;
    public const int Farm = 3;
    public const int GoldStorage = 4;
    public const int Barn = 5;
    public const int Barracks = 6;
    public const int Camp = 7;
    public const int Laboratory = 10;
    public const int Shrine = 11;
    public const int Wall = 12;
    public const int Castle = 13;
    public const int ArcherTower = 14;
    public const int Bombard = 15;
    public const int IceTower = 16;
    public const int VulcanStatue = 18;
    public const int JupiterStatue = 19;
    public const int Ballista = 20;
    public const int AntiAirTower = 22;
    public const int BombTower = 24;
    public const int Temple = 25;
    public const int HeroPost = 97;
    /// <summary>
    /// Both ends are inclusive: 100 and 114 are obstacles, 99 and 115 are not. Layouts skip this
    /// range, and income pays loot when one disappears.
    /// </summary>
    public const int FirstObstacle = 100;
    public const int LastObstacle = 114;
    public const int DiamondGift = 400;
    public const int GoldGift = 401;
    public const int FoodGift = 402;
    public const int ScoreGift = 403;
    public const int TrapKeeper = 517;
    public const int HeroKeeper = 519;
    public const int FirstHero = 601;
    public const int LastHero = 611;
    public const int FirstTrap = 701;
    public const int LastTrap = 706;
    /// <summary>
    /// Research adds a position in the troop level list to this, so index 5 gives 207, the Griffin.
    /// </summary>
    public const int FirstTroopId = 202;
    public const int Footman = 202;
    public const int Archer = 203;
    public const int Griffin = 207;
    public const int Imperian = 208;

    // In training lists a troop is its object id less 200, and a spell its id less 672.
    public const int FirstTroop = 2;
    public const int TroopCount = 17;
    /// <summary>
    /// Income refunds cancelled training in gold or food only below this id, so 129 itself is
    /// already left out.
    /// </summary>
    public const int FirstSpell = 129;
    public const int SpellCount = 8;

    // Resources, as the tables number them.
    public const int GoldResource = 0;
    /// <summary>
    /// Obstacle loot in a resource other than gold or this one adds nothing to income.
    /// </summary>
    public const int FoodResource = 1;
    public const int DiamondResource = 2;
    public const int CrystalResource = 3;
}
