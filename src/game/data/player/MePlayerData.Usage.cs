namespace Vantor.Data;

// Counts where the player's resources came from and went, by the caller's reason code, for the next sync.
public partial class MePlayerData
{
    const int LastGemReason = 13;
    const int FirstGainReason = 16;
    const int FirstSpendReason = 25;
    const int FirstOtherReason = 50;
    const int GoldKeys = 50;
    const int FoodKeys = 100;

    readonly Dictionary<byte, int> _usage = [];

    public override void AddGem(int gem, int reason)
    {
        base.AddGem(gem, reason);
        if (gem < 0)
            Count(reason is >= 0 and <= LastGemReason ? reason : 0, -gem);
    }

    public void AddGold(int gold, int reason)
    {
        base.AddGold(gold);
        CountResource(GoldKeys, reason, gold);
    }

    public void AddFood(int food, int reason)
    {
        base.AddFood(food);
        CountResource(FoodKeys, reason, food);
    }

    public void InitGold(int gold, int reason)
    {
        InitGold(gold);
        CountResource(GoldKeys, reason, gold);
    }

    public void InitFood(int food, int reason)
    {
        InitFood(food);
        CountResource(FoodKeys, reason, food);
    }

    public override void AddGold(int gold)
    {
        base.AddGold(gold);
        ReportMissingReason();
    }

    public override void AddFood(int food)
    {
        base.AddFood(food);
        ReportMissingReason();
    }

    /// <summary>Takes the counters as Base64 of (key, LEB128 sum) pairs; null when nothing was counted.</summary>
    public string? ResetUsage()
    {
        if (_usage.Count == 0)
            return null;
        var bytes = new List<byte>();
        foreach (var (key, sum) in _usage)
        {
            bytes.Add(key);
            // A negative sum goes out as its low byte alone, which is what the server expects.
            int rest = sum;
            for (; rest >= 0x80; rest >>= 7)
                bytes.Add((byte)(rest | 0x80));
            bytes.Add((byte)rest);
        }
        _usage.Clear();
        return Convert.ToBase64String([.. bytes]);
    }

    void CountResource(int keys, int reason, int amount)
    {
        if (reason < FirstGainReason)
            return;
        if (reason < FirstSpendReason)
            Count(keys + reason, amount);
        else if (reason < FirstOtherReason)
            Count(keys + reason, -amount);
        else if (amount < 0)
            Count(keys, -amount);
    }

    void Count(int key, int amount) => _usage[(byte)key] = _usage.GetValueOrDefault((byte)key) + amount;

    static void ReportMissingReason() => Log.Error("need re");
}
