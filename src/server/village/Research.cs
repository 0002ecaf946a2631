namespace Vantor.Server;

/// <summary>
/// Troops and spells rise a level at a time, by the laboratory: the research that finished is the one that it names,
/// once its time has run on the server clock since it began or its finish is paid in diamonds. The client syncs each
/// finished research at once, so a batch brings at most the one that the server saw and one begun since.
/// </summary>
public sealed class Research(JsonObject? before, long earliest)
{
    /// <summary>What raising a level takes: the seconds that it runs and the laboratory that it needs.</summary>
    public readonly record struct Step(int Seconds, int Laboratory);

    /// <summary>Takes the laboratory as it stood before the batch, where the batch may start or finish a research.</summary>
    internal static Research? Before(Call call, Player player, Args changes)
    {
        if (
            !changes.Has("solider_levels")
            && !changes.Has("maglvs")
            && !changes.Tables("build_list").Exists(sent => sent.Int("build_type") == Kinds.Laboratory)
        )
            return null;
        var stored = Laboratory(call, player)?.DeepClone().AsObject();
        return new(stored, call.Own<SyncLedger>().Earliest(player));
    }

    /// <summary>Checks the batch's levels against the laboratory as it now stands, and charges a finish paid early.</summary>
    internal void Apply(Call call, Limits limits, Player player, List<int>? troops, List<int>? spells)
    {
        var now = Laboratory(call, player);
        // A research that the server sees begin began no earlier than the batch before it.
        if (Researching(now) is { } begun && Researching(before) != begun)
            call.Own<SyncLedger>().ResearchBegan = earliest;
        var rises = Rises(player.TroopLevels, troops, index => Kinds.FirstTroopId + index)
            .Concat(Rises(player.SpellLevels, spells, index => limits.SpellIds[index]))
            .ToList();
        if (rises.Count == 0)
            return;
        long gems = 0;
        foreach (var (id, from, to) in rises)
            gems += Finish(call, limits, player, now, id, from, to);
        BuildingWork.Charge(call, gems);
    }

    /// <summary>
    /// A level finishes the research that the server saw under way, or the one that the laboratory names as done, which
    /// began since the last batch; the time that it still had to run is paid in diamonds.
    /// </summary>
    private long Finish(Call call, Limits limits, Player player, JsonObject? now, int id, int from, int to)
    {
        var seen = Researching(before) == id;
        var step = limits.ResearchFrom(id, from);
        var finished =
            now is not null
            && (seen ? Researching(now) != id : Researching(now) is null && (int?)now["research_id"] == id);
        if (to != from + 1 || !finished || step is null || (int)now!["level"]! < step.Value.Laboratory)
            throw new Refusal(VillageSync.Rejected);
        // Both ends are on the client's clock, so its lead cancels out; the slack in the start covers a late arrival.
        var began = seen ? call.Own<SyncLedger>().ResearchBegan : earliest;
        return Work.GemsForTime(began + step.Value.Seconds - call.Now);
    }

    public static Step[] Steps(JsonObject row) =>
        [
            .. row["upgradeData"]!
                .AsArray()
                .Select(level => level!.AsObject())
                .Select(level => new Step(
                    Work.TimeOf(
                        level,
                        "m_UpgradeTimeDay",
                        "m_UpgradeTimeHour",
                        "m_UpgradeTimeMinute",
                        "m_UpgradeTimeSecond"
                    ),
                    (int?)level["laboratoryLevel"] ?? 1
                )),
        ];

    private static IEnumerable<(int Id, int From, int To)> Rises(
        List<int> stored,
        List<int>? sent,
        Func<int, int> id
    ) =>
        (sent ?? [])
            .Index()
            .Select(pair =>
                (Id: id(pair.Index), From: Math.Max(1, stored.ElementAtOrDefault(pair.Index)), To: pair.Item)
            )
            .Where(rise => rise.To > rise.From);

    private static int? Researching(JsonObject? laboratory) =>
        laboratory?["is_research"]?.GetValue<bool>() == true ? (int?)laboratory["research_id"] : null;

    private static JsonObject? Laboratory(Call call, Player player) =>
        new Village(call.Db, player.Id).OfKind(Kinds.Laboratory).FirstOrDefault();
}
