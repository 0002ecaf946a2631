namespace Vantor.Server;

// Raids on a player who was away. The server decides who raids, when and with what; the client, which alone has the
// battle rules, plays each against its village in time order and reports it, and the server bounds the report as it
// bounds any raid's: by what the raider brought, the loot rules at the raid's time and what the village held.
public static class AwayDefences
{
    private const int NotThatRaid = -3;
    private const int NotInTheArmy = -4;

    /// <summary>The oldest raid that fell due and is not yet played, or an empty reply.</summary>
    [Api("replay.getDueRaid")]
    private static JsonObject GetDueRaid(Call call)
    {
        var me = call.Player;
        call.Own<AwayRaids>().OnlineUntil = call.Now;
        return RaidSchedule.Next(call, me) is { } raid ? raid.ToReply(call.Db.Get<Player>(raid.RaiderId)) : [];
    }

    [Api("replay.reportDefence")]
    private static JsonObject ReportDefence(Call call)
    {
        var me = call.Player;
        var raid =
            call.Own<AwayRaids>().IncomingRaid is { } open && open.BattleId == call.Args.Text("id")
                ? open
                : throw new Refusal(NotThatRaid);
        var raider = call.Db.Get<Player>(raid.RaiderId);
        var battle = call.Db.Add(
            new BattleRecord
            {
                Id = raid.BattleId,
                Type = BattleKind.Match,
                Time = raid.Time,
                AttackerId = raider.Id,
                DefenderId = me.Id,
                DefenderName = me.Nickname,
                DefenderHead = me.Head,
                Info = call.Args.Bytes("start"),
            }.WithGuilds(call.Db)
        );
        Args.Require(!new ResultBlock(battle.Info).IsNpc, "start");
        var tape = call.Db.Add(
            new BattleTape
            {
                Id = battle.Id,
                Map = RaidBattles.CheckedBlock(call.Args, "map"),
                Hero = RaidBattles.CheckedBlock(call.Args, "hero"),
            }
        );
        ProgressBlock.ReadInto(battle, tape, call.Args.Bytes("info"));
        RequireFromArmy(battle, raid);

        var report = call.Args;
        var score = report.Int("score", min: 0);
        Args.Require(score % RaidBattles.TownCenterScore <= 100, "score");
        var loot = LootRules.Between(call, raider, me, raid.Time);
        // Played out of time, so the raid's whole length bounds what its army could do.
        var damage = ReportBounds.Force(call.Content, battle, []).Damage(ReportBounds.RaidSeconds);
        var most = ReportBounds.MostDestroyed(call.Content, [.. new Village(call.Db, me.Id).Records()], damage);
        RaidBattles.Bound(
            battle,
            loot.Share(most.Loot),
            Math.Min(score % RaidBattles.TownCenterScore, most.Percent),
            report.Int("star", 0, Stakes.MostStars),
            score >= RaidBattles.TownCenterScore && most.Centre
        );
        if (RaidBattles.Deployed(battle))
            new Sacking(call, me, raid.Time).Apply(report, battle, loot, goldBefore: 0, foodBefore: 0);

        var stakes = Stakes.Between(raider.AchievePoint, me.AchievePoint);
        (battle.AttackerHonour, battle.DefenderHonour) = (stakes.Attacker[battle.Stars], stakes.Defender[battle.Stars]);
        Deeds.NoteHonour(call.Db, me);
        raider.AchievePoint = Math.Max(0, raider.AchievePoint + battle.AttackerHonour);
        me.AchievePoint = Math.Max(0, me.AchievePoint + battle.DefenderHonour);
        battle.IsOver = true;
        battle.EnterIn(call.Db, call.Db.GetOrAdd<BattleLog>(raider.Id).Attacks);
        battle.EnterIn(call.Db, call.Own<BattleLog>().Defences);
        call.Own<AwayRaids>().IncomingRaid = null;
        return Reply.Of(
            new
            {
                gold = me.Gold,
                oil = me.Food,
                ap = me.AchievePoint,
                shield_end_time = me.ShieldEndTime,
            }
        );
    }

    /// <summary>Only what the raider brought may be deployed, and no more of it than it brought.</summary>
    private static void RequireFromArmy(BattleRecord battle, IncomingRaid raid)
    {
        foreach (var used in battle.Troops.GroupBy(slot => slot.Id))
            if (
                raid.Army.Find(unit => unit.Id == used.Key) is not { } brought
                || used.Sum(slot => slot.Count) > brought.Count
            )
                throw new Refusal(NotInTheArmy);
        foreach (var hero in battle.Heroes)
            if (!raid.Heroes.Exists(unit => unit.Id - Kinds.FirstHero + 1 == hero.Id))
                throw new Refusal(NotInTheArmy);
    }
}
