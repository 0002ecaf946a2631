namespace Vantor.Server;

/// <summary>
/// A building rises a level at a time, each once that level's work has run on the server clock or its finish has been
/// paid in diamonds, and only as far as the town centre allows. The server prices what it sees (a work paid in
/// diamonds, a finish before its time) and charges it whatever the client says it spent.
/// </summary>
internal static class BuildingWork
{
    /// <summary>The state in which a building is being built or upgraded.</summary>
    /// <summary>Checks one sent building against its stored record (null for a new one) and returns its work's end.</summary>
    public static long? Check(Call call, Limits limits, Player player, JsonObject? stored, Args sent, ref long gems)
    {
        var (kind, level) = (sent.Int("build_type"), sent.Int("level"));
        var before = stored is null ? 0 : (int)stored["level"]!;
        var wasWorking = stored is not null && (int?)stored["status"] == BuildingRecord.Upgrading;
        var earliest = call.Own<SyncLedger>().Earliest(player);
        // Levels that a batch raises in a row were each begun once the one before ended, at the earliest when the
        // first could begin; the first may have been under way when the server last saw it.
        for (var reached = before + 1; reached <= level; reached++)
        {
            var work = Required(limits, player, kind, reached);
            var seen = wasWorking && reached == before + 1;
            gems += seen ? 0 : work.Gems;
            var done = seen ? (long?)stored!["update_end_time"] ?? 0 : earliest + work.Seconds;
            gems += Work.GemsForTime(done - call.Now - Limits.ClockSlack);
        }
        if ((int?)sent.OptionalInt("status") != BuildingRecord.Upgrading)
            return null;
        long end = sent.OptionalInt("update_end_time") ?? 0;
        if (wasWorking && level == before)
            return Math.Max(end, (long?)stored!["update_end_time"] ?? 0);
        var next = Required(limits, player, kind, level + 1);
        gems += next.Gems;
        return Math.Max(end, earliest + next.Seconds);
    }

    /// <summary>A login loads the village afresh, so whatever works it starts begin after it.</summary>
    [OnLogin]
    private static void Loaded(Call call, Player player) =>
        call.Db.GetOrAdd<SyncLedger>(player.Id).BuildingsSeenAt = call.Now;

    /// <summary>
    /// Charges the client's report of its spending, less what the server has charged for it already. A sync reports
    /// what its own batch and the saves before it spent, so nothing is carried past it.
    /// </summary>
    public static void SpendReported(Call call, int reported)
    {
        var ledger = call.Own<SyncLedger>();
        call.Player.SpendGems(Math.Max(0, reported - ledger.GemsChargedAhead), VillageSync.Rejected);
        ledger.GemsChargedAhead = 0;
    }

    public static void Charge(Call call, long gems)
    {
        var ledger = call.Own<SyncLedger>();
        call.Player.SpendGems((int)Math.Min(int.MaxValue, gems), VillageSync.Rejected);
        ledger.GemsChargedAhead = (int)Math.Min(int.MaxValue, ledger.GemsChargedAhead + gems);
    }

    private static Work Required(Limits limits, Player player, int kind, int level)
    {
        var work = limits.WorkTo(kind, level);
        Args.Require(work is { } known && known.TownLevel <= player.TownLevel, "build_list");
        return work!.Value;
    }
}
