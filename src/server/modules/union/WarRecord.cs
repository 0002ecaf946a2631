namespace Vantor.Server;

/// <summary>A player's part in the wars: the city he holds, his city attack and its times, and his empire raid.</summary>
[SplitFrom(typeof(Player))]
public sealed class WarRecord : Document
{
    /// <summary>The city key that the player holds, 0 for none.</summary>
    public int CityKey { get; set; }
    public long CityTaxedAt { get; set; }
    public long CityAttackedAt { get; set; }

    /// <summary>The city of his open attack, 0 for none.</summary>
    public int CityAttacking { get; set; }

    /// <summary>What that attack may carry off, by the defending village as it began.</summary>
    public Loot? CityLoot { get; set; }

    /// <summary>The empire raid under way, until its end report.</summary>
    public EmpireRaidRun? EmpireRaid { get; set; }

    public static WarRecord Of(Transaction db, string uid) => db.GetOrAdd<WarRecord>(uid);

    [OnNewPlayer]
    private static void Start(Call call, Player player) => call.Db.Add(new WarRecord { Id = player.Id });
}
