namespace Vantor.Items;

/// <summary>A box that opens into one of several items.</summary>
public class GiftConfig : ItemConfig
{
    public List<LootConfig> target_items = [];

    /// <summary>Not 0 for a box that the lottery does not list.</summary>
    public int CloseFlag;

    public override Type ItemType => typeof(Gift);

    public override string Desc => Text(sprite + "Desp");
}
