namespace Vantor.Data;

/// <summary>The table "TournamentAssets": reward factors, and the names of the ranks.</summary>
[AutoRecycle(nameof(Forget))]
public class TournamentAssets : GameTable
{
    public const string RES_NAME = "TournamentAssets";
    private const int StepsPerClass = 5;
    private const int LastSteppedRank = 25;
    private const int MasterRank = 26;
    private const int KingRank = 27;
    private static readonly string[] Steps = ["Ⅴ", "Ⅳ", "Ⅲ", "Ⅱ", "Ⅰ"];
    private static TournamentAssets? s_CachedInstance;

    public bool isOpen;
    public float[] starPrecent = [];
    public float foodPrecent;
    public List<TournamentAssetData> tournamentData = [];
    public List<TournamentAssetData> tournamentSpcData = [];

    public static TournamentAssets Instance => GameDataLoader.Cached(ref s_CachedInstance, RES_NAME);

    /// <summary>A tier outside the table reads as none, so that no row is looked up out of range.</summary>
    public static int ClampTier(int tier) => tier is >= 0 and <= KingRank ? tier : 0;

    public static string GetRankText(int curRank) =>
        curRank switch
        {
            <= 0 => L.DAILY_TourNoRank,
            MasterRank => L.DAILY_Rank6,
            KingRank => L.DAILY_Rank7,
            // English parts the group from its division ("BRONZE Ⅴ"), which Chinese writes as one word.
            _ => string.Format(
                    L.DAILY_RankDivision,
                    L.GetString($"DAILY_Rank{(curRank + StepsPerClass - 1) / StepsPerClass}"),
                    GetTournamentRank(curRank)
                )
                .Trim(),
        };

    public static string GetTournamentRank(int index) =>
        index > LastSteppedRank ? "" : Steps.ElementAtOrDefault((index - 1) % StepsPerClass) ?? "";

    private static void Forget() => s_CachedInstance = null;
}

public class TournamentAssetData
{
    public int MaxGoldReward;
}
