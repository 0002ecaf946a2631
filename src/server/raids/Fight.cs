namespace Vantor.Server;

/// <summary>
/// What a player took into his latest battle as the server holds it: the troops and spells that the syncs have stored,
/// less those given away since, the castle's troops and the heroes. Whatever a report deploys must come out of that,
/// and is spent: by the storage removals that the client syncs, or else by the server itself.
/// </summary>
public sealed class Fight
{
    private const int StorageRemove = 9;

    public long Started { get; init; }

    /// <summary>Troops and spells by their training id, as the storage held them at the start.</summary>
    public Dictionary<int, int> Stored { get; init; } = [];

    public List<CastleTroop> Castle { get; init; } = [];

    /// <summary>What the syncs have taken out of the storage since the start, by training id.</summary>
    public Dictionary<int, int> Removed { get; set; } = [];

    /// <summary>What the server has taken out itself, for deployments that no sync removed.</summary>
    public Dictionary<int, int> Taken { get; set; } = [];

    public bool CastleSpent { get; set; }

    /// <summary>The hit points that the reports have taken so far, where they name no deployment.</summary>
    public double Dealt { get; set; }

    /// <summary>The call that ends the battle, once it counts as fought; none once it has ended.</summary>
    public string? Settles { get; set; }

    /// <summary>When a login found the battle unended: the latest that it can have run to.</summary>
    public long? CutOffAt { get; set; }

    /// <summary>A raid's match as the login closed it, kept for its late report.</summary>
    public Match? Match { get; set; }

    /// <summary>Begins the caller's next battle, which ends the last one.</summary>
    public static Fight Begin(Call call)
    {
        CutOffBattles.GiveUp(call);
        var player = call.Player;
        var castle = new Village(call.Db, player.Id).OfKind(Kinds.Castle).FirstOrDefault();
        return call.Own<Raiding>().Fight = new Fight
        {
            Started = call.Now,
            Stored = player
                .Army.Storage.Select(pair => (pair.Key, Count: pair.Value - ReportBounds.Given(call, player, pair.Key)))
                .Where(pair => pair.Count > 0)
                .ToDictionary(pair => pair.Key, pair => pair.Count),
            Castle =
            [
                .. (castle?["solider_list"] as JsonArray ?? [])
                    .OfType<JsonObject>()
                    .Select(troop => new CastleTroop(
                        (int)troop["avatar_id"]!,
                        (int)troop["level"]!,
                        (int)troop["num"]!
                    ))
                    .Where(troop => troop.Count > 0),
            ],
        };
    }

    /// <summary>The seconds since the start, by the server clock.</summary>
    public long Seconds(long now) => Math.Max(0, now - Started);

    /// <summary>Storage removals, by training id, in the "tr" list of a sync.</summary>
    public static IEnumerable<(int Id, int Count)> Removals(Args changes) =>
        from run in changes.List("tr").OfType<JsonArray>()
        where run.Count >= 3 && Args.ToInt(run[0], "tr") == StorageRemove
        from at in Enumerable.Range(0, (run.Count - 1) / 2)
        select (Args.ToInt(run[1 + 2 * at], "tr"), Args.ToInt(run[2 + 2 * at], "tr"));

    /// <summary>The battle counts as fought from now on: it has to end by this call, or be settled as cut off.</summary>
    public static void Counted(Call call, string endApi)
    {
        if (call.Own<Raiding>().Fight is { } fight)
            fight.Settles = endApi;
    }

    /// <summary>The battle has ended by its own call; one that a login cut off ends only by its late report.</summary>
    public static void Settled(Call call)
    {
        if (call.Own<Raiding>().Fight is not { } fight)
            return;
        if (fight.CutOffAt is not null)
            throw new Refusal(CutOffBattles.NothingToSettle);
        (fight.Settles, fight.Match) = (null, null);
    }

    /// <summary>A sync's removal from the storage, less the troops that it takes out for the guild, spent in battle.</summary>
    public static void CountRemoval(Call call, int id, int count)
    {
        if (count > 0 && call.Own<Raiding>().Fight is { } fight)
            fight.Removed[id] = fight.Removed.GetValueOrDefault(id) + count;
    }

    public sealed record CastleTroop(int ObjectId, int Level, int Count);
}
