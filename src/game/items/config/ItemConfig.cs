namespace Vantor.Items;

/// <summary>What all items of one code have in common.</summary>
public abstract class ItemConfig
{
    /// <summary>The icon, and also the text key of the name.</summary>
    public string sprite = "";

    /// <summary>Seven hexadecimal digits.</summary>
    public string item_code = "";

    /// <summary>The text key of the description; may be empty.</summary>
    public string desc = "";
    public int marquee;
    public EConfig.QType quality;
    public int max_stack = 1;

    /// <summary>The class of the items that have this configuration.</summary>
    public abstract Type ItemType { get; }

    public virtual string Name => Text(sprite);

    public virtual string Desc => desc.Length == 0 ? "" : Text(desc);

    public string QualityName => Text("ITEM_Quality_" + quality);

    /// <summary>The colour tag of the quality, for labels.</summary>
    public string QualityColorString
    {
        get
        {
            var color = ItemAssets.Instance.getQualityColor(quality);
            return $"[{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}]";

            static int Channel(float value) => (int)MathF.Round(value * 255);
        }
    }

    public virtual string GetDesc(Item? item) => Desc;

    protected static string Text(string key) => L.GetString(key) ?? "";
}
