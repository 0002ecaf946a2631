namespace Vantor.Items;

/// <summary>A material that comes from breaking items down.</summary>
public class DecompositionConfig : ItemConfig
{
    public override Type ItemType => typeof(Decomposition);
}

/// <summary>A material that goes into other items.</summary>
public class CompoundsConfig : ItemConfig
{
    const string DescSuffix = "_desp";

    public int target_item_code;

    public override Type ItemType => typeof(Compound);

    /// <summary>Materials share icons, so the name's key comes from the description's when there is such a text.</summary>
    public override string Name =>
        desc.Length > DescSuffix.Length && Text(desc[..^DescSuffix.Length]) is { Length: > 0 } name ? name : base.Name;
}
