namespace Vantor.Server;

/// <summary>
/// The client counts its own experience, but a sync may raise it only by what the server has seen earned: the builds
/// and upgrades that a batch of buildings brings, however it comes, the obstacles it clears, the achievements it claims,
/// and what battles, donations and items give between syncs. What is earned and not yet claimed carries over, since the
/// client may send it later.
/// </summary>
public static class Experience
{
    /// <summary>What the town centre of a battle's town gives for each of its levels when it falls.</summary>
    private const int PerCentreLevel = 5;

    private const int ObstacleLootFactor = 2;
    private const float ObstacleLootPerExp = 500;

    public static void Earn(Transaction db, Player player, long exp)
    {
        var ledger = db.GetOrAdd<SyncLedger>(player.Id);
        ledger.ExpDue = (int)Math.Min(int.MaxValue, ledger.ExpDue + Math.Max(0, exp));
    }

    /// <summary>
    /// A battle may bring down a town centre, of any level up to the highest. Its credit replaces the last battle's
    /// rather than adding to it: requests go in order and a sync comes before each battle, so what the last battle
    /// earned has been claimed by now, and what is left of it was never earned.
    /// </summary>
    public static void EarnBattle(Call call)
    {
        call.Own<SyncLedger>().BattleExpDue =
            PerCentreLevel * (call.Server.Service<Limits>().TopLevel(Kinds.TownCenter) ?? 1);
        call.Own<Deeds>().Tally.Battles++;
    }

    /// <summary>
    /// Counts what a batch's buildings earn against the village as stored, so it runs before they are applied. A
    /// building taken away and sent again would earn its levels again, so builds earn no more over a life than the
    /// fullest village does.
    /// </summary>
    public static void EarnBuilds(Call call, Player player, Args changes)
    {
        var limits = call.Server.Service<Limits>();
        var village = new Village(call.Db, player.Id);
        var deleted = changes.Ints("build_ids").ToHashSet();
        long cleared = 0;
        foreach (var id in deleted)
            if (village.Find(id) is { } gone && (int)gone["build_type"]! is var kind && IsObstacle(kind))
            {
                cleared += OfObstacleLoot(ObstacleLootFactor * limits.ObstacleLoot(kind));
                Deeds.Of(call.Db, player.Id).Tally.Obstacles++;
            }
        long built = 0;
        foreach (var sent in changes.Tables("build_list"))
        {
            var (id, kind, level) = (sent.Int("build_id", min: 1), sent.Int("build_type", min: 0), sent.Int("level"));
            var before = deleted.Contains(id) ? null : village.Find(id);
            var top = Math.Min(level, limits.TopLevel(kind) ?? 0);
            for (var reached = before is null ? 1 : (int)before["level"]! + 1; reached <= top; reached++)
                built += limits.LevelExp(kind, reached);
        }
        var ledger = call.Db.GetOrAdd<SyncLedger>(player.Id);
        built = Math.Min(built, Math.Max(0, limits.FullVillageExp - ledger.BuildExp));
        ledger.BuildExp += built;
        Earn(call.Db, player, cleared + built);
    }

    /// <summary>
    /// Takes the batch's experience as far as what is due allows. A claim above it is cut down rather than refused, so
    /// that the rest of the batch stands and the client keeps its village. The lasting credit goes first, since what
    /// is left of the battle's goes at the next battle.
    /// </summary>
    public static void Claim(Call call, Args changes)
    {
        if (changes.OptionalInt("exp", min: 0) is not { } sent)
            return;
        var (player, ledger) = (call.Player, call.Own<SyncLedger>());
        var taken = (int)Math.Min(sent, (long)player.Exp + ledger.ExpDue + ledger.BattleExpDue);
        var rise = Math.Max(0, taken - player.Exp);
        var lasting = Math.Min(rise, ledger.ExpDue);
        (ledger.ExpDue, ledger.BattleExpDue) = (ledger.ExpDue - lasting, ledger.BattleExpDue - (rise - lasting));
        player.Exp = taken;
    }

    /// <summary>What the client counts for reaching a level by work of that price.</summary>
    public static int OfUpgrade(int price, int level) => (int)MathF.Floor(price * 1.3f / 8000) + 10 * level;

    public static int OfObstacleLoot(int loot) => (int)MathF.Ceiling(loot / ObstacleLootPerExp);

    private static bool IsObstacle(int kind) => kind is >= Kinds.FirstObstacle and <= Kinds.LastObstacle;
}
