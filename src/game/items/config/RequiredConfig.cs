namespace Vantor.Items;

/// <summary>An amount of one item, at a level or above.</summary>
public class RequiredConfig
{
    public string item_code = "";
    public int level;
    public int number = 1;
}

/// <summary>An amount of one item that a breakdown yields.</summary>
public class BreakdownConfig
{
    public string item_code = "";
    public int number;
}

/// <summary>The cost and gain of one equipment upgrade.</summary>
public class EquipmentPredefinedData
{
    public int requiredGold;
    public int requiredIron;
    public float rate = 1;
    public List<RequiredConfig> requirements = [];
    public List<BenefitConfig> benefits = [];
}
