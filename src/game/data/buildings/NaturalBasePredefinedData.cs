/*
 * Describes an obstacle kind by its size, the cost and time of clearing it and the loot it yields;
 * it has no levels.
 */
namespace Vantor.Data;

/// <summary>One obstacle kind.</summary>
public class NaturalBasePredefinedData
{
    public QVObjectID id;
    public string name = "";
    public float uiYOffset;
    public int buildingWidth;
    public int buildingHeight;
    public int colliderWidth;
    public int colliderHeight;
    public Resource clearResource;
    public int clearTimeHour;
    public int clearTimeMinute;
    public int clearTimeSecond;
    public int m_clearCost;
    public Resource lootResource1;
    public int m_lootCount1;

    public int clearCost => m_clearCost;
    public int lootCount1 => m_lootCount1;
    /// <summary>
    /// The leading 0 fills the place of the days, for which an obstacle has no field.
    /// </summary>
    public int clearSeconds => QVUtility.ConvertToSec(0, clearTimeHour, clearTimeMinute, clearTimeSecond);
}
