namespace Vantor.Items;

/// <summary>The forge's rules for one quality.</summary>
public class QualityConfig
{
    public EConfig.QType quality = EConfig.QType.white;
    public int max_level;

    /// <summary>The iron for each level.</summary>
    public RequiredConfig enhance_cfg = new();
    public int decompose_base;
    public RequiredConfig decompose_cfg = new();
}

/// <summary>The text colour of one quality.</summary>
public class ColorConfig
{
    public EConfig.QType quality = EConfig.QType.white;
    public Color color = Color.White;
}
