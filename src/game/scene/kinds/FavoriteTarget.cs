namespace Vantor.Scene;

/// <summary>The class of target that an attacker seeks first and hits harder.</summary>
public enum FavoriteTarget
{
    FTT_Any = 0,
    FTT_Resource = 1,
    FTT_Defense = 2,
    FTT_Wall = 3,
    FTT_Footman = 4,
    FTT_Archer = 5,
    FTT_Thief = 6,
    FTT_Cavalry = 7,
    FTT_BombTrojans = 8,
    FTT_Griffin = 9,
    FTT_Imperian = 10,
    FTT_Flamen = 11,
    FTT_Jakiro = 12,
    FTT_Titan = 13,
    FTT_Minotaur = 14,
}
