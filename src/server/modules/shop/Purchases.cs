namespace Vantor.Server;

/// <summary>What a player has bought: each shop code's last purchase, and the diamonds and days of the checkout.</summary>
[SplitFrom(typeof(Player))]
public sealed class Purchases : Document
{
    private const int DaysKept = 61;

    /// <summary>When each shop code was last bought.</summary>
    public Dictionary<int, long> PurchaseTimes { get; set; } = [];
    public int DiamondsBought { get; set; }

    /// <summary>The server days with a checkout purchase, oldest first.</summary>
    public List<long> PurchaseDays { get; set; } = [];

    public void CountDay(long today)
    {
        if (!PurchaseDays.Contains(today))
            PurchaseDays = [.. PurchaseDays.TakeLast(DaysKept - 1), today];
    }

    /// <summary>Days in a row up to today, or up to yesterday when today has no purchase yet.</summary>
    public (int Days, long Since) StreakOf(long today)
    {
        long day = PurchaseDays.Contains(today) ? today : today - 1;
        long since = day;
        while (PurchaseDays.Contains(since))
            since--;
        return ((int)(day - since), since + 1);
    }
}
