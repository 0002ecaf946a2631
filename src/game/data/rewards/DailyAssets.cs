/*
 * Holds the table of daily rewards in a static field, so that reads of Instance share it until
 * Forget clears it; each row gives a day its gold, oil, gems and item.
 */
namespace Vantor.Data;

/// <summary>The table "DailyAssets": the rewards of consecutive days.</summary>
[AutoRecycle(nameof(Forget))]
public class DailyAssets : GameTable
{
    public const string RES_NAME = "DailyAssets";
    private static DailyAssets? s_CachedInstance;

    public List<DailyConfig> dailyCfgs = [];

    public static DailyAssets Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    private static void Forget() => s_CachedInstance = null;
}

public class DailyConfig
{
    public int day;
    public int gold;
    public int oil;
    public string item_code = "None";
    public int item_num;
    public int gem;
}
