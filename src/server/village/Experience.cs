namespace Vantor.Server;

public sealed partial class Player
{
    /// <summary>Experience that the server has seen earned and that no sync has claimed yet.</summary>
    public int ExpDue { get; set; }
}

/// <summary>
/// The client counts its own experience, but a sync may raise it only by what the server has seen earned: builds and
/// upgrades that the batch finishes, obstacles it clears, achievements it claims, and what battles, donations and items
/// give between syncs. What is earned and not yet claimed carries over, since the client may send it later.
/// </summary>
public static class Experience
{
    /// <summary>What the town centre of a battle's town gives for each of its levels when it falls.</summary>
    private const int PerCentreLevel = 5;

    private const int ObstacleLootFactor = 2;
    private const float ObstacleLootPerExp = 500;

    public static void Earn(Player player, int exp) =>
        player.ExpDue = (int)Math.Min(int.MaxValue, (long)player.ExpDue + Math.Max(0, exp));

    /// <summary>A battle may bring down a town centre, of any level up to the highest.</summary>
    public static void EarnBattle(Call call) =>
        Earn(call.Player, PerCentreLevel * (call.Server.Service<Limits>().TopLevel(Kinds.TownCenter) ?? 1));

    /// <summary>Counts what the batch's buildings earn against the village as stored, so it runs before they are applied.</summary>
    public static void EarnBuilds(Call call, Player player, Args changes)
    {
        var limits = call.Server.Service<Limits>();
        var village = new Village(call.Db, player.Id);
        var deleted = changes.Ints("build_ids").ToHashSet();
        long earned = 0;
        foreach (var id in deleted)
            if (village.Find(id) is { } gone && (int)gone["build_type"]! is var kind && IsObstacle(kind))
                earned += OfObstacleLoot(ObstacleLootFactor * limits.ObstacleLoot(kind));
        foreach (var sent in changes.Tables("build_list"))
        {
            var (id, kind, level) = (sent.Int("build_id", min: 1), sent.Int("build_type", min: 0), sent.Int("level"));
            if (IsObstacle(kind))
                continue;
            var before = deleted.Contains(id) ? null : village.Find(id);
            var from = before is null ? 0 : (int)before["level"]!;
            var price = (int)MathF.Floor(limits.DearestLevel(kind) * 1.3f / 8000);
            for (var reached = from + 1; reached <= level; reached++)
                earned += price + 10L * reached;
        }
        Earn(player, (int)Math.Min(int.MaxValue, earned));
    }

    /// <summary>Takes the batch's experience, which may rise only by what is due; a claim above it refuses the batch.</summary>
    public static void Claim(Player player, Args changes)
    {
        if (changes.OptionalInt("exp", min: 0) is not { } sent)
            return;
        var rise = (long)sent - player.Exp;
        if (rise > player.ExpDue)
            throw new Refusal(VillageSync.Rejected);
        player.ExpDue -= (int)Math.Max(0, rise);
        player.Exp = sent;
    }

    public static int OfObstacleLoot(int loot) => (int)MathF.Ceiling(loot / ObstacleLootPerExp);

    private static bool IsObstacle(int kind) => kind is >= Kinds.FirstObstacle and <= Kinds.LastObstacle;
}
