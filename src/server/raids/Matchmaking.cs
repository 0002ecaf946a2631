namespace Vantor.Server;

/// <summary>Finds a player's next opponent: another player of like strength when one is open to attack, else a rival.</summary>
public static class Matchmaking
{
    private const int WidestLevelGap = 2;
    private const int TopLevel = 10;
    private const int OpponentsRemembered = 10;
    private const int RivalHonourSpread = 120;
    private const double RivalExpSpread = 0.2;

    /// <summary>Rivals take turns at being level with the player, weaker and stronger.</summary>
    private static readonly int[] LevelOffsets = [0, 0, -1, 0, 1];

    public static Match FindFor(Call call)
    {
        var (attacker, raiding) = (call.Player, call.Own<Raiding>());
        Match.Close(call.Db, attacker);
        var chosen = PlayerIndex
            .Of(call)
            .Players(call)
            .Where(other =>
                other.Id != attacker.Id
                // Residents stand for company, not for prey.
                && !other.Standing.Resident
                && Protection(other.Standing, call.Now) is null
                && Math.Abs(other.Standing.TownLevel - attacker.TownLevel) <= WidestLevelGap
                && !raiding.RecentOpponents.Contains(other.Id)
            )
            .OrderBy(other => Math.Abs(other.Standing.Honour - attacker.AchievePoint))
            .Select(other => other.Id)
            .FirstOrDefault();
        var defender = chosen is null ? null : call.Db.Get<Player>(chosen);
        var match = defender is null
            ? Match.Against(call, NextRival(call, raiding))
            : Match.Against(call, defender, BattleKind.Match);
        raiding.RecentOpponents = [.. raiding.RecentOpponents.Append(match.DefenderId).TakeLast(OpponentsRemembered)];
        return match;
    }

    /// <summary>Why the player cannot be attacked now, in the client's words; null when they can.</summary>
    public static string? Protection(Player player, long now) => Protection(PlayerIndex.Standing.Of(player), now);

    private static string? Protection(PlayerIndex.Standing player, long now) =>
        player.IsOnline(now) ? "online"
        : player.IsUnderAttack(now) ? "onattack"
        : player.ShieldEndTime > now ? "onshield"
        : null;

    private static Match.RivalKey NextRival(Call call, Raiding raiding)
    {
        var attacker = call.Player;
        if (raiding.RivalSeed == 0)
            raiding.RivalSeed = call.Server.Dice.Next(1, 1 << 30);
        var seed = raiding.RivalSeed++;
        var level = Math.Clamp(attacker.TownLevel + LevelOffsets[seed % LevelOffsets.Length], 1, TopLevel);
        var random = new Random(seed);
        var honour = attacker.AchievePoint + random.Next(-RivalHonourSpread, RivalHonourSpread);
        // A town's own measure of experience is that of a long-settled player, far above a newcomer of the same town.
        var exp = (int)(attacker.Exp * (1 + RivalExpSpread * (2 * random.NextDouble() - 1)));
        return new(level, seed, Math.Max(0, honour), exp);
    }
}
