namespace Vantor.Server;

/// <summary>One level's work on a building, as the tables price it.</summary>
/// <param name="TownLevel">The town centre that the work needs.</param>
/// <param name="Gems">Its price when it is paid in diamonds, else 0.</param>
/// <param name="Price">Its price in gold and food, of which a cancelled work gives some back.</param>
public readonly record struct Work(int Seconds, int TownLevel, int Gems, (int Gold, int Food) Price)
{
    private const int PaidInGold = 0;
    private const int PaidInFood = 1;

    private const int PaidInDiamonds = 2;

    public static Work Of(JsonObject row) =>
        new(
            TimeOf(row, "buildTimeDay", "buildTimeHour", "buildTimeMinute", "buildTimeSecond"),
            (int?)row["townCenterLevel"] ?? 1,
            (int?)row["buildResource"] == PaidInDiamonds ? (int?)row["buildCost"] ?? 0 : 0,
            (int?)row["buildResource"] switch
            {
                PaidInGold => ((int?)row["buildCost"] ?? 0, 0),
                PaidInFood => (0, (int?)row["buildCost"] ?? 0),
                _ => (0, 0),
            }
        );

    /// <summary>A time of the tables, given in days, hours, minutes and seconds.</summary>
    public static int TimeOf(JsonObject row, string days, string hours, string minutes, string seconds) =>
        (((int?)row[days] ?? 0) * 24 + ((int?)row[hours] ?? 0)) * 3600
        + ((int?)row[minutes] ?? 0) * 60
        + ((int?)row[seconds] ?? 0);

    /// <summary>What finishing that much of a work at once costs, as the village's own prices say.</summary>
    public static int GemsForTime(long seconds) => TimePrice.InGems(seconds);
}
