/*
 * Adds to a troop kind the second placement point, which may lie anywhere, and the drag limits of
 * each level.
 */
namespace Vantor.Data;

/// <summary>The airship, which is placed by dragging out its flight.</summary>
public class AirshipBasePredefinedData : AvatarBasePredefinedData
{
    public AirshipUpgradePredefinedData[] upgradeData = [];

    public override AvatarUpgradePredefinedData[] Levels => upgradeData;
    public override PutMode PutMode => PutMode.Directional;
    public override PutTarget PutTarget2 => PutTarget.Any;
}

public class AirshipUpgradePredefinedData : AvatarUpgradePredefinedData
{
    public float maxPutLength;
    public int housingSpaceLimit;

    public override float MaxPutLength => maxPutLength;
    /// <summary>
    /// The same for each level, while the upper limit comes from the row.
    /// </summary>
    public override float MinPutLength => 3;
}
