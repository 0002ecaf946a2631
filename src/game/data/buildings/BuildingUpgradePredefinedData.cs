namespace Vantor.Data;

/// <summary>A building's values at one level, and what the step to the next level needs.</summary>
public class BuildingUpgradePredefinedData
{
    public int buildTimeDay;
    public int buildTimeHour;
    public int buildTimeMinute;
    public int buildTimeSecond;
    public int townCenterLevel;
    public int hitPoints;
    public int buildCost;
    public Resource buildResource;

    public int buildSeconds => QVUtility.ConvertToSec(buildTimeDay, buildTimeHour, buildTimeMinute, buildTimeSecond);
}
