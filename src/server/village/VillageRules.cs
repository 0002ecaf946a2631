namespace Vantor.Server;

/// <summary>
/// Applies the buildings of a batch as far as the tables and the clock allow: known kinds at levels that exist, no more
/// of a kind than the town centre permits, a castle that holds what a castle can, and obstacles no faster than they
/// grow. The town's level is that of its town centre.
/// </summary>
internal static class VillageRules
{
    public static void Apply(Call call, Player player, Args changes)
    {
        // Whatever path brings them, the batch's builds earn their experience against the village as stored.
        Experience.EarnBuilds(call, player, changes);
        var limits = call.Server.Service<Limits>();
        var village = new Village(call.Db, player.Id);
        var deleted = changes.Ints("build_ids").ToHashSet();
        HashSet<int> added = [];
        List<(Args sent, JsonObject? stored)> works = [];
        var grown = 0;
        foreach (var sent in changes.Tables("build_list"))
        {
            var (id, kind) = (sent.Int("build_id", min: 1), sent.Int("build_type", min: 0));
            var level = sent.Int("level", min: 0);
            Args.Require(level <= (limits.TopLevel(kind) ?? -1), "build_list");
            // A building keeps its kind; a new one may take the id of one deleted in the same batch.
            var stored = deleted.Contains(id) ? null : village.Find(id);
            var before = (int?)stored?["build_type"];
            Args.Require(before is null || before == kind, "build_list");
            if (!IsObstacle(kind))
                works.Add((sent, stored?.DeepClone().AsObject()));
            if (before is null)
            {
                added.Add(kind);
                grown += IsObstacle(kind) ? 1 : 0;
            }
            if (kind == Kinds.Castle)
                RequireCastle(limits, sent);
            if (kind == Kinds.TownCenter)
                player.TownLevel = Math.Max(1, level);
        }
        GrowObstacles(call, player, limits, changes, grown);
        var ends = Works(call, player, limits, works);
        village.Apply(changes);
        foreach (var (id, end) in ends)
            village.Find(id)!["update_end_time"] = end;
        if (works.Exists(work => Ambush.Changed(work.sent, work.stored)))
            Ambush.Require(limits, GuildMember.Of(call.Db, player.Id), village, changes, works);
        call.Own<SyncLedger>().BuildingsSeenAt = call.Now;

        added.RemoveWhere(IsObstacle);
        if (added.Count == 0)
            return;
        var kinds = village.Records().Select(record => (record: record, kind: (int)record["build_type"]!)).ToList();
        if (kinds.Find(it => it.kind == Kinds.TownCenter).record is { } centre)
            player.TownLevel = Math.Max(1, (int)centre["level"]!);
        foreach (var (kind, count) in kinds.Select(it => it.kind).Where(added.Contains).CountBy(kind => kind))
            Args.Require(count <= limits.Allowed(kind, player.TownLevel), "build_list");
    }

    /// <summary>Checks each building's work against the clock, charges what it saw paid and returns the works' ends.</summary>
    private static List<(int id, int end)> Works(
        Call call,
        Player player,
        Limits limits,
        List<(Args sent, JsonObject? stored)> works
    )
    {
        List<(int, int)> ends = [];
        long gems = 0;
        foreach (var (sent, stored) in works)
            if (BuildingWork.Check(call, limits, player, stored, sent, ref gems) is { } end)
                ends.Add((sent.Int("build_id"), (int)Math.Min(int.MaxValue, end)));
        BuildingWork.Charge(call, gems);
        return ends;
    }

    private static bool IsObstacle(int kind) => kind is >= Kinds.FirstObstacle and <= Kinds.LastObstacle;

    private static void RequireCastle(Limits limits, Args sent)
    {
        long housed = 0;
        foreach (var troop in sent.Tables("solider_list"))
        {
            var top = limits.TroopTopLevel(troop.Int("avatar_id"));
            Args.Require(top is not null, "solider_list");
            troop.Int("level", 0, top.Value);
            housed += troop.Int("num", 0, limits.CastleRoom);
        }
        sent.OptionalInt("total_vol", 0, limits.CastleRoom);
        sent.OptionalInt("cur_vol", 0, limits.CastleRoom);
        Args.Require(housed <= limits.CastleRoom, "solider_list");
    }

    /// <summary>
    /// The client grows obstacles on the clock, one for each interval at most, and moves its clock on. A batch that
    /// brings no clock of its own, such as the save before leaving, uses up the intervals that it grows.
    /// </summary>
    private static void GrowObstacles(Call call, Player player, Limits limits, Args changes, int grown)
    {
        var since = player.ObstacleUpdateTime;
        var latest = Math.Max(since, call.Now + Limits.ClockSlack);
        long? sent = changes.Has("obstacle_update_ts")
            ? Math.Clamp(changes.Long("obstacle_update_ts"), since, latest)
            : null;
        if (grown > ((sent ?? latest) - since) / limits.ObstacleSeconds)
            throw new Refusal(VillageSync.Rejected);
        player.ObstacleUpdateTime = sent ?? since + grown * limits.ObstacleSeconds;
    }
}
