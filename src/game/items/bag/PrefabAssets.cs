namespace Vantor.Items;

/// <summary>The paths of the templates that the item screens share.</summary>
public static class PrefabAssets
{
    public const string BagCell = "Items/BagCell";
    public const string ItemCell = "Items/ItemCell";
    public const string LotteryCell = "Items/LotteryCell";
    public const string AssistedText = "Items/AssistedText";
    public const string Forge = "Items/EnhancementIntegrateDecomposeUIRoot";
}
