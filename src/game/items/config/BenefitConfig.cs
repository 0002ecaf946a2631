namespace Vantor.Items;

/// <summary>An attribute bonus that grows with the item's level.</summary>
public class BenefitConfig
{
    public EConfig.Attrs att;
    public float val;
    public float upgradeVal;

    public float GetValue(int level) => val + upgradeVal * level;

    public void GetValue(int level1, int level2, out float value1, out float value2) =>
        (value1, value2) = (GetValue(level1), GetValue(level2));
}
