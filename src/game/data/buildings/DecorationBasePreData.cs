/*
 * Keeps a decoration kind's cost on the kind itself, while its level rows extend the common
 * building row with an optional effect.
 */
namespace Vantor.Data;

/// <summary>One decoration kind.</summary>
public class DecorationBasePreData : BuildingBasePredefinedData<DecorationUpgradePredefinedData>
{
    public int mBuildCost;
    public int mLevel;

    public int buildCost => mBuildCost;
}

public class DecorationUpgradePredefinedData : BuildingUpgradePredefinedData
{
    public DecorationBinefit? effect;
}
