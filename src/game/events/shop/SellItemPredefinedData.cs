namespace Vantor.Events;

/// <summary>The table "SellItems": what players may offer each other in the market, and for how much.</summary>
[AutoRecycle(nameof(Forget))]
public sealed class SellItemPredefinedData : GameTable
{
    private static SellItemPredefinedData? _instance;

    public List<SellItemConfig> sellItemConig = [];

    /// <summary>The guild-castle level from which a player may sell.</summary>
    public int shipMinCastle;

    public static SellItemPredefinedData Instance => GameDataLoader.Cached(ref _instance, "SellItems");

    private static void Forget() => _instance = null;
}

public class SellItemConfig
{
    public string mItemCode = "";
    public Resource mBuyResType;

    /// <summary>The highest price that may be asked for one.</summary>
    public int mBuyResMaxValue;
    public int mBuyMaxNum;
    public int mTownLevel;
    public bool IsOpen;

    public virtual int ReferenceValue => (int)(mBuyResMaxValue * 0.75f);
    public virtual int MinValue => (int)(mBuyResMaxValue * 0.5f);
}

/// <summary>The rule for a museum piece, which is priced in star coins by its quality.</summary>
public sealed class SellCollectionConfig : SellItemConfig
{
    private const int HighestMultiple = 10;
    private const int PlainValue = 10;

    public SellCollectionConfig(string itemCode, int maxCount)
    {
        (mItemCode, mBuyResType, mBuyMaxNum) = (itemCode, Resource.RESOURCE_StarCoin, maxCount);
        mBuyResMaxValue = HighestMultiple * ReferenceValue;
    }

    public override int MinValue => 1;

    public override int ReferenceValue
    {
        get
        {
            ItemConfig item = ItemAssets.Instance.getItemConfig(mItemCode);
            int value = item.quality > EConfig.QType.orange ? 1 : (int)item.quality;
            if (item is EquipmentConfig && ItemAssets.Instance.getQualityConfig(item) is { max_level: var levels })
                value *= levels * (levels + 1) / 2;
            return value == 0 ? PlainValue : value;
        }
    }
}
