/*
 * Carries a player's attack from union.attackCity through union.inAttack to union.endAttack. The
 * open attack is kept on two sides, in the city's attacker fields and in the player's WarRecord,
 * and OpenAttack accepts a call only while both agree. The start passes every refusal before it
 * gives up the player's own city and writes those fields. The end bounds the reported score, lets
 * CityCaptures.Strike take the defence, then settles loot and crystals.
 */
namespace Vantor.Server;

// A player's attack on a city: its start, the keep-alive while the raid runs and its end with the defence it took.
public static class CityAttacks
{
    [Api("union.attackCity")]
    private static JsonObject AttackCity(Call call)
    {
        Experience.EarnBattle(call);
        Fight.Begin(call);
        var (rules, world, city) = Cities.TargetCity(call);
        var path = call.Args.Ints("path_ids");
        var player = call.Player;
        var record = WarRecord.Of(call.Db, player.Id);
        long now = call.Now;
        // An attack that was never reported ends with its world's catch-up, which may be another world's.
        if (rules.CityRow(record.CityAttacking) is not null)
            CityWar.Open(call, CityWarRules.WorldOf(record.CityAttacking));
        else
            record.CityAttacking = 0;
        if (city is null || world is null)
            throw new Refusal(-1);
        if (city.HolderId == player.Id)
            throw new Refusal(-2);
        if (city.AttackerId != "")
            throw new Refusal(-3, new() { ["nickname"] = city.AttackerName });
        if (city.ShieldEnd > now)
            throw new Refusal(-4, new() { ["shield_end_ts"] = city.ShieldEnd });
        if (player.GuildId != "" && city.GuildId == player.GuildId)
            throw new Refusal(-5);
        var own = OwnCity(call, player);
        // The player's own city counts for the path only when it lies in the target's world;
        // otherwise 0 is passed.
        int ownHere = own is not null && CityWarRules.WorldOf(own.Key) == world.World ? own.Key : 0;
        if (!CityReach.Valid(rules, world, path, city.Key, ownHere, player.GuildId))
            throw new Refusal(-6);
        // A city under attack cannot be given up, and going on would hand it back to its garrison
        // in the middle of that battle.
        if (own is not null && (own.Attacked(now, rules.AttackDuration) || own.AttackEnd != 0))
            throw new Refusal(-13, new() { ["nickname"] = own.AttackerName });
        // Exactly AttackInterval seconds after the last start is enough. CityAttacking still set
        // means another attack of this player is open, in whichever world.
        if (!rules.AtWar(now) || now - record.CityAttackedAt < rules.AttackInterval || record.CityAttacking != 0)
            throw new Refusal(-7);

        // A player holds one city at a time, so the old one returns to its garrison as soon as the
        // attack starts, whether or not the attack succeeds.
        if (own is not null)
        {
            var ownWorld = CityWar.Open(call, CityWarRules.WorldOf(own.Key));
            CityCaptures.Hand(call, ownWorld, own, null, now);
            CityNews.Tell(call, own, CityWatch.CityChangeKind.HolderChanged, now, holderChanged: true);
        }
        // AttackEnd stays 0 for a player's attack: CityLife settles only raids with an end above
        // 0, and drops those at 0 once they lapse.
        var holder = CityHolder.Of(call, player);
        (city.AttackerId, city.AttackerName, city.AttackerGuild) = (player.Id, player.Nickname, holder.GuildId);
        (city.AttackStart, city.AttackEnd) = (now, 0);
        (record.CityAttacking, record.CityAttackedAt) = (city.Key, now);
        Fight.Counted(call, "union.endAttack");
        // Fixed at the start, so that what the holder gains or spends during the battle does not
        // alter the loot.
        record.CityLoot = CityLoot.Defending(call, city).Most(rules, call.Content);
        CityNews.Tell(call, city, CityWatch.CityChangeKind.AttackStarted, now);
        return new() { ["hold_uid"] = CityHolders.UidOf(city), ["curr_life"] = city.Defence };
    }

    /// <summary>
    /// Changes nothing on the attack itself: AttackStart stays, so keep-alives do not put off the
    /// moment at which it lapses. After a lapse the answer is -1.
    /// </summary>
    [Api("union.inAttack")]
    private static JsonObject InAttack(Call call)
    {
        var (_, _, city) = Cities.TargetCity(call);
        return OpenAttack(call, city) ? [] : throw new Refusal(-1);
    }

    [Api("union.endAttack")]
    private static JsonObject EndAttack(Call call)
    {
        var (rules, world, city) = Cities.TargetCity(call);
        int score = Math.Clamp(call.Args.Int("score"), 0, 100);
        var player = call.Player;
        if (world is null || city is null || !OpenAttack(call, city))
            throw new Refusal(-1);
        // The report names no deployment, so the whole army bounds what fell in the time since the attack began.
        var damage = ReportBounds.WholeArmy(call).Damage(call.Now - city.AttackStart);
        // Read before the strike, while the city still names the holder whose village was fought.
        var defending = CityLoot.Defending(call, city);
        var most = ReportBounds.MostDestroyed(call.Content, defending.Town, damage);
        // A report of 90 where the army could have destroyed 60 percent counts as 60.
        score = Math.Min(score, most.Percent);
        int before = city.Defence;
        // Taken, the city changes hands before its loot is settled.
        var holderUid = CityHolders.UidOf(city);
        // Capped at the defence left, so crystals are paid only for what was really taken: with
        // 300 left, a computed loss of 500 counts as 300 and captures the city.
        int loss = Math.Min(before, rules.DefenceLoss(score / 100f));
        bool taken = CityCaptures.Strike(call, world, city, CityHolder.Of(call, player), loss, call.Now);
        var record = WarRecord.Of(call.Db, player.Id);
        // The village keeps what the battle took, so its next sync may rise by as much as the force could reach.
        var loot = record.CityLoot ?? defending.Most(rules, call.Content);
        Earnings.Credit(call, Loot.Within(loot.Gold, most.Loot), Loot.Within(loot.Food, most.Loot));
        CityLoot.TakeFromHolder(call, holderUid, loot, most.Loot);
        (record.CityAttacking, record.CityLoot) = (0, null);
        Fight.Settled(call);
        var reward = rules.File["attackReward"]!;
        // Whole steps only: a loss of 250 at 100 defence per crystal gives 2. A capture adds the
        // bonus of the city's tier, and tiers beyond the list use its last entry.
        int crystals = loss / (int)reward["defencePerCrystal"]!;
        if (taken)
            crystals += (int)
                reward["capture"]![Math.Min(rules.TierOf(city.Key), reward["capture"]!.AsArray().Count - 1)]!;
        player.EventScore += crystals;
        CityNews.Tell(call, city, CityWatch.CityChangeKind.AttackEnded, call.Now, taken);
        return new()
        {
            ["event_score"] = crystals,
            ["curr_life"] = city.Defence,
            ["shield_end_ts"] = city.ShieldEnd,
            ["hold_flag"] = taken ? 1 : 0,
        };
    }

    /// <summary>
    /// Strike clears the city's side and EndAttack the record's, so a second report of the same
    /// attack is refused.
    /// </summary>
    private static bool OpenAttack(Call call, City? city) =>
        city is not null && city.AttackerId == call.Player.Id && call.Own<WarRecord>().CityAttacking == city.Key;

    /// <summary>The city that the player holds, in whichever world.</summary>
    private static City? OwnCity(Call call, Player player) =>
        WarRecord.Of(call.Db, player.Id).CityKey is var key and not 0
        && CityWarRules.Of(call).CityRow(key) is not null
        && CityWar.Open(call, CityWarRules.WorldOf(key)).Find(key) is { HolderId: var id } city
        && id == player.Id
            ? city
            : null;
}
