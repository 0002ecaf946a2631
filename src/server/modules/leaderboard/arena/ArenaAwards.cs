namespace Vantor.Server;

/// <summary>The arena's daily award, paid by mail at midnight to every account on the ladder, by its rank segment.</summary>
public static class ArenaAwards
{
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>Diamonds and a skill item for each segment, best first; the last is for every rank beyond them.</summary>
    private static readonly (int Gems, string Item)[] Prizes =
    [
        (500, "6010006"),
        (400, "6010007"),
        (300, "6010001"),
        (260, "6010001"),
        (220, "6010001"),
        (180, "6010005"),
        (150, "6010005"),
        (120, "6010005"),
        (90, "6010003"),
        (70, "6010003"),
        (50, "6010003"),
        (30, "6010002"),
    ];

    public static void CatchUp(Call call)
    {
        var season = ArenaSeason.Of(call.Db);
        var next = call.Now - call.Now % Day + Day;
        if (season.NextAward == 0)
            season.NextAward = next;
        if (call.Now < season.NextAward)
            return;
        season.NextAward = next;
        var ladder = ArenaLadder.Of(call);
        var limits = call.Content.Table("PVPAssets")["pvpRankSegmentMaxValues"]!.AsArray().Select(v => (int)v!);
        foreach (var entry in ladder.Entries.Where(entry => entry.Player is not null))
        {
            var segment = limits.TakeWhile(limit => limit < entry.Rank).Count();
            var (gems, item) = Prizes[Math.Min(segment, Prizes.Length - 1)];
            Mailbox.Send(
                call,
                entry.Guid,
                new Mail
                {
                    Type = Mail.Reward,
                    English = $"Your arena award for rank {entry.Rank}.",
                    Chinese = $"竞技场第{entry.Rank}名的每日奖励。",
                    Resources = { [Kinds.DiamondGift] = gems },
                    Items = { [item] = 1 },
                }
            );
        }
        season.LastRanks = ladder.Entries.ToDictionary(entry => entry.Guid, entry => entry.Rank);
    }
}
