namespace Vantor.Server;

/// <summary>The Monday up to which the weekly ranking rewards have been mailed.</summary>
public sealed class RankingAwards : Document
{
    public const string Key = "ranking-awards";

    public long PaidMonday { get; set; } = -1;
}

// The weekly rewards of the rankings: "reward" holds the diamonds of each empire's place, given to each of its
// members; "reward_10" those of the players ranked in each row of ten.
public static class RankingRewards
{
    private const int RowOfTen = 10;

    [Api("event.getUnionReward")]
    private static JsonObject GetUnionReward(Call call)
    {
        var (empires, players) = RewardTable(call.Content);
        return new()
        {
            ["reward"] = Reply.Node(empires),
            ["reward_10"] = Reply.Node(players),
            ["player_count"] = players.Length * RowOfTen,
        };
    }

    private static (int[] Empires, int[] Players) RewardTable(GameContent content)
    {
        var file = GuildRules.File(content);
        return (
            [.. file["reward"]!.AsArray().Select(node => (int)node!)],
            [.. file["reward_10"]!.AsArray().Select(node => (int)node!)]
        );
    }

    /// <summary>
    /// Mails the rewards of the week that closed on the last Monday, once. The first call only notes the Monday, so
    /// that a new server pays nobody for a week it did not rank.
    /// </summary>
    internal static void PayRankingAwards(Call call, long lastMonday)
    {
        var awards = call.Db.GetOrAdd<RankingAwards>(RankingAwards.Key);
        if (awards.PaidMonday >= lastMonday)
            return;
        bool first = awards.PaidMonday < 0;
        awards.PaidMonday = lastMonday;
        if (first)
            return;
        var (empires, players) = RewardTable(call.Content);
        var everyone = HonourBoard.Everyone(call);
        var honour = everyone.ToDictionary(row => row.Uid, row => row.Honour);
        var ranked = (GuildWorld.Seeded(call)?.All(call) ?? [])
            .OrderByDescending(guild => guild.Members.Sum(uid => honour.GetValueOrDefault(uid)))
            .ThenBy(guild => guild.Id, StringComparer.Ordinal)
            .Take(empires.Length);
        foreach (var (guild, at) in ranked.Select((guild, at) => (guild, at)))
        foreach (var uid in guild.Members.Where(uid => call.Db.Find<Player>(uid) is not null))
            Mailbox.Send(call, uid, AwardMail(empires[at], at + 1, guild.Name));
        foreach (var (row, at) in everyone.Take(players.Length * RowOfTen).Select((row, at) => (row, at)))
            if (!row.Bot && call.Db.Find<Player>(row.Uid) is not null)
                Mailbox.Send(call, row.Uid, AwardMail(players[at / RowOfTen], at + 1, null));
    }

    private static Mail AwardMail(int gems, int rank, string? empire) =>
        new()
        {
            Type = Mail.Reward,
            English = empire is null
                ? $"Your weekly award for player rank {rank}."
                : $"Your weekly award: {empire} stood at rank {rank} of the empires.",
            Chinese = empire is null
                ? $"玩家排名第{rank}名的每周奖励。"
                : $"每周奖励：{empire}在帝国排名中位列第{rank}名。",
            Resources = { [Kinds.DiamondGift] = gems },
        };
}
