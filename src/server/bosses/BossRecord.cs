namespace Vantor.Server;

/// <summary>A player's hunt of the wanted villages: today's attacks and the battle under way.</summary>
[SplitFrom(typeof(Player))]
public sealed class BossRecord : Document
{
    /// <summary>The server day on which <see cref="BossAttacks"/> were counted.</summary>
    public long BossDay { get; set; }
    public int BossAttacks { get; set; }

    /// <summary>The boss battle under way: the boss and the battle id.</summary>
    public string? BossTarget { get; set; }
    public string? BossBattleId { get; set; }

    /// <summary>What the battle under way may take from the boss's stores, and has taken.</summary>
    public BossLoot? BossLoot { get; set; }

    /// <summary>The attacks left on the server day <paramref name="today"/>, which starts a fresh count.</summary>
    public int AttacksLeft(long today, int aDay)
    {
        if (BossDay != today)
            (BossDay, BossAttacks) = (today, 0);
        return Math.Max(0, aDay - BossAttacks);
    }
}
