/*
 * Carries the daily draw count and the prize rows of the lottery, reached through Instance, whose
 * cached table Forget drops.
 */
namespace Vantor.Data;

/// <summary>Lottery rows. A package may carry them, though only the server draws.</summary>
[AutoRecycle(nameof(Forget))]
public class LotteryAssets : GameTable
{
    public const string RES_NAME = "LotteryAssets";
    private static LotteryAssets? s_CachedInstance;

    public int timesPerDay;
    public LotteryConfig[] LotteryItems = [];

    public static LotteryAssets Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    private static void Forget() => s_CachedInstance = null;
}

public class LotteryConfig
{
    public int Probability;
    public int gold;
    public int oil;
    public int red;
    /// <summary>
    /// A row that names no item holds the text "None", so a test for null or an empty string
    /// doesn't detect it.
    /// </summary>
    public string item_code = "None";
    public int item_num;
    public int gem;
}

public class LotteryCost
{
    public Resource costType;
    public int costNum;
}
