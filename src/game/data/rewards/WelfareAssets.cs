/*
 * Holds the benefit packs, each with its look, its joining conditions and its reward tiers. A
 * WelfareConfigData owns WelfareRewardData tiers, which in turn own lists of items. Defaults
 * matter here, because a field that a row leaves out keeps the value its initializer gives.
 */
namespace Vantor.Data;

public enum WelFareUIType
{
    Normal,
    CurShop,
    AllShop,
    NeedJoin,
    CardMain,
    First,
    CardSub,
    CircleRank,
    Grade,
}

/// <summary>The table "WelfareAssets": the benefit packs.</summary>
[AutoRecycle(nameof(Forget))]
public class WelfareAssets : GameTable
{
    public const string RES_NAME = "WelfareAssets";
    private static WelfareAssets? s_CachedInstance;

    public List<WelfareConfigData> welfareData = [];

    public static WelfareAssets Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    private static void Forget() => s_CachedInstance = null;
}

public class WelfareConfigData
{
    public QVObjectID welfareID;
    public string spriteName = "";
    /// <summary>
    /// One rather than the struct's default of zero, which would shrink the sprite to nothing.
    /// </summary>
    public Vector3 spriteScale = Vector3.One;
    public EConfig.QType quility;
    public WelfareRewardData[] data = [];
    public WelFareUIType UIType;
    public bool isForver;
    public int joinRequire;
    public int joinRequireCost;
    public QVObjectID[] subWelfare = [];
    /// <summary>
    /// Holds -1 when no shop is given, so it can be told apart from an id of 0.
    /// </summary>
    public QVObjectID shopID = (QVObjectID)(-1);
}

/// <summary>One reward tier of a pack.</summary>
public class WelfareRewardData
{
    public int requireScore;
    public int gold;
    public int oil;
    public int gem;
    public int red;
    public List<WelfareRewardItem> items = [];
    public List<WelfareRewardItem> targetItem = [];
    /// <summary>
    /// A tier counts as open unless its row says false.
    /// </summary>
    public bool isOpen = true;
}

public class WelfareRewardItem
{
    public string item_code = "None";
    public int item_num;
    public int level;
}
