namespace Vantor.Server;

/// <summary>
/// When rivals raid a player who is away. Each day's raids are drawn from a stream seeded by the player and the day
/// alone, so that a refused call lives the same raids as the next one. The seed is a string hash of our own: the
/// framework's hashes change from one process to the next, and a restart must live the same raids too.
/// </summary>
public static class RaidSchedule
{
    private const int Day = 86400;

    /// <summary>A newcomer is left alone for his first days, and then raided seldom for a while.</summary>
    private const int QuietDays = 3;
    private const int NewcomerDays = 7;

    /// <summary>More honour draws more raiders.</summary>
    private static readonly (int Honour, int Raids)[] RaidsPerDay = [(1500, 3), (500, 2), (0, 1)];

    private const int WidestLevelGap = 2;

    /// <summary>A long absence is told by its last few raids, which the client plays before the village shows.</summary>
    private const int MostDue = 3;

    /// <summary>A raid is handed out once more after a start that failed to settle it, and then given up.</summary>
    private const int MostHands = 2;

    [OnLogin]
    private static void NoteAbsence(Call call, Player player)
    {
        var away = call.Db.GetOrAdd<AwayRaids>(player.Id);
        if (call.Server.Raids && !player.IsResident && away.OnlineUntil > 0)
            away.RaidTimes =
            [
                .. away.RaidTimes.Concat(Between(player, away.OnlineUntil, call.Now)).Distinct().TakeLast(MostDue),
            ];
        away.OnlineUntil = call.Now;
    }

    [OnSync]
    private static void NotePresence(Call call, Args changes, JsonObject reply) =>
        call.Own<AwayRaids>().OnlineUntil = call.Now;

    /// <summary>The raid times after <paramref name="from"/> and up to <paramref name="to"/>.</summary>
    public static IEnumerable<long> Between(Player player, long from, long to)
    {
        long quietUntil = Math.Max(player.CreatedAt + QuietDays * Day, player.ShieldEndTime);
        for (long day = Math.Max(from, quietUntil) / Day; day * Day <= to; day++)
        {
            var stream = new Random(Collectors.SeedOf($"{player.Id}/day/{day}"));
            int most = Array.Find(RaidsPerDay, row => player.AchievePoint >= row.Honour).Raids;
            if (day * Day < player.CreatedAt + NewcomerDays * Day)
                most = 1;
            int count = stream.Next(most + 1);
            var times = Enumerable.Range(0, count).Select(_ => day * Day + stream.Next(Day)).Order();
            foreach (long time in times.Where(time => time > from && time <= to && time >= quietUntil))
                yield return time;
        }
    }

    /// <summary>The next raid that is due, made when first asked for; none while a shield covers its time.</summary>
    public static IncomingRaid? Next(Call call, Player player)
    {
        var away = call.Db.GetOrAdd<AwayRaids>(player.Id);
        if (away.IncomingRaid is { } open)
        {
            if (open.Handed < MostHands)
            {
                open.Handed++;
                return open;
            }
            // So that a raid which cannot be settled never holds up every start.
            away.IncomingRaid = null;
        }
        away.RaidTimes.RemoveAll(time => time < player.ShieldEndTime);
        if (away.RaidTimes.Count == 0)
            return null;
        long at = away.RaidTimes[0];
        away.RaidTimes.RemoveAt(0);
        var stream = new Random(Collectors.SeedOf($"{player.Id}/raid/{at}"));
        if (Raider(call, player, stream) is not { } raider)
            return null;
        away.IncomingRaid = RaidArmies.For(raider, HeroRoster.Of(call.Db, raider.Id), at, stream);
        away.IncomingRaid.Handed = 1;
        return away.IncomingRaid;
    }

    /// <summary>A resident of about the player's town, or the nearest there is.</summary>
    private static Player? Raider(Call call, Player player, Random stream)
    {
        var residents = Residents.Of(call).Players(call).ToList();
        var near = residents.Where(it => Math.Abs(it.TownLevel - player.TownLevel) <= WidestLevelGap).ToList();
        var pool =
            near.Count > 0 ? near : residents.OrderBy(it => Math.Abs(it.TownLevel - player.TownLevel)).Take(1).ToList();
        return pool.Count == 0 ? null : pool[stream.Next(pool.Count)];
    }
}
