namespace Vantor.Scene;

/// <summary>What a price or a store is counted in.</summary>
public enum Resource
{
    RESOURCE_Gold = 0,
    RESOURCE_Food = 1,
    RESOURCE_Diamond = 2,
    RESOUECE_Red = 3,
    RESOUECE_Medal = 4,
    RESOURCE_None = 5,
    RESOURCE_StarCoin = 6,
}
