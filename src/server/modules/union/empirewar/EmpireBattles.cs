namespace Vantor.Server;

/// <summary>What a raid's replay needs besides its stream, kept from its start.</summary>
public sealed record EmpireRaidRun(
    string BattleId,
    string MatchId,
    int Castle,
    long Started,
    int Seed,
    int Version,
    int SkillAttack,
    int SkillDefence,
    int Gold,
    int Food,
    List<EmpireTroop> Garrison
);

// A member's raid on a castle of the other side: a three-minute window on that castle, one attack counted at the
// start, and the reports settled as a raid's are. Stars come by the damage, and a castle's only rise.
public static class EmpireBattles
{
    private const int WrongParticipant = -1;
    private const int NotFighting = -2;
    private const int CastleUnderAttack = -3;
    private const int NoAttacks = -4;
    private const int NotInEmpireWar = -5;
    private const int NoEmpireBattle = -2;
    private const int EmpireBattleIdLength = 16;
    private const int TownCenterPoints = 1000;

    // The scouting half-minute before the three minutes, and a report that is late on the wire.
    private const int ReportGrace = 90;

    [Api("union.warBStart")]
    private static JsonObject WarBStart(Call call)
    {
        Experience.EarnBattle(call);
        var (view, me) = (EmpireWarState.EmpireWarView(call), call.Player);
        if (view.Match is not { } match)
            throw new Refusal(NotInEmpireWar);
        if (view.Phase != EmpireRules.Fight)
            throw new Refusal(NotFighting);
        var own = match.CastleOf(me.Id);
        // The client names the castle as its opponent's uid: the castle's number, as text.
        var named = call.Args.Json["id"] is JsonValue value ? value.ToString() : "";
        var target = int.TryParse(named, out int id) ? match.Castle(id) : null;
        if (own is null || target is null || match.SideOf(target) == match.SideOf(own))
            throw new Refusal(WrongParticipant);
        if (match.AttacksLeft(me.Id, view.Rules.Attacks) <= 0)
            throw new Refusal(NoAttacks);
        if (target.RaidEnd > call.Now)
            throw new Refusal(CastleUnderAttack, new() { ["t"] = target.RaidEnd });

        match.AttacksUsed[me.Id] = match.AttacksUsed.GetValueOrDefault(me.Id) + 1;
        Fight.Begin(call);
        Fight.Counted(call, "union.warBEnd");
        (target.RaidEnd, target.RaidBy) = (call.Now + view.Rules.RaidSeconds, me.Id);
        var reply = EmpireCastleMap.Reply(call, target);
        string battleId = Ids.Hex(EmpireBattleIdLength);
        WarRecord.Of(call.Db, me.Id).EmpireRaid = new(
            battleId,
            match.Id,
            target.Id,
            call.Now,
            call.Args.OptionalInt("seed") ?? 0,
            me.ClientVersion,
            call.Args.OptionalInt("skill_attack", 0, 15) ?? 0,
            call.Args.OptionalInt("skill_defence", 0, 15) ?? 0,
            (int)reply["gold"]!,
            (int)reply["oil"]!,
            [.. target.Garrison]
        );
        call.Db.Add(
            new BattleRecord
            {
                Id = battleId,
                Type = BattleKind.Empire,
                Time = call.Now,
                AttackerId = me.Id,
                DefenderId = target.Uid,
                DefenderName = target.Name,
                DefenderHead = target.Head,
                IsNpc = target.IsBot,
            }.WithGuilds(call.Db)
        );
        call.Db.Add(new BattleTape { Id = battleId, Map = Convert.FromBase64String((string)reply["data"]!) });
        reply["battle_id"] = battleId;
        return reply;
    }

    [Api("union.warBIn")]
    private static JsonObject WarBIn(Call call) =>
        new() { ["reason"] = SettleEmpireReport(call, ending: false, out _) };

    [Api("union.warBEnd")]
    private static JsonObject WarBEnd(Call call)
    {
        var sync = SettleEmpireReport(call, ending: true, out var battle);
        var me = call.Player;
        var record = WarRecord.Of(call.Db, me.Id);
        var run = record.EmpireRaid!;
        record.EmpireRaid = null;
        Fight.Settled(call);
        var rules = EmpireRules.Of(call.Content);
        if (
            call.Db.Find<EmpireMatch>(run.MatchId) is { IsClosed: false } match
            && match.CastleOf(me.Id) is { } own
            && match.Castle(run.Castle) is { } target
        )
        {
            if (target.RaidBy == me.Id)
                target.RaidEnd = Math.Min(target.RaidEnd, call.Now);
            var raid = match.Record(
                rules,
                own,
                target,
                battle.Stars,
                battle.Percent,
                run.Started,
                run.BattleId,
                tape: true
            );
            // A raid given up before anything landed has no battle to show.
            raid.Run = Deployed(battle) ? run : null;
        }
        return new() { ["reason"] = sync };
    }

    /// <summary>
    /// Takes a report of the running raid, which carries the whole raid so far, and at its end what the result screen
    /// adds to the loot; returns the answer to its sync.
    /// </summary>
    private static JsonObject SettleEmpireReport(Call call, bool ending, out BattleRecord battle)
    {
        var (me, report) = (call.Player, call.Args);
        var run = WarRecord.Of(call.Db, me.Id).EmpireRaid;
        if (run is null || report.Text("id", maxLength: 64) != run.BattleId)
            throw new Refusal(NoEmpireBattle);
        if (call.Now > run.Started + EmpireRules.Of(call.Content).RaidSeconds + ReportGrace)
            throw new Refusal(NoEmpireBattle);
        battle = call.Db.Get<BattleRecord>(run.BattleId);
        int stars = report.Int("star", 0, Stakes.MostStars);
        int score = report.Int("score", min: 0);
        int percent = score % TownCenterPoints;
        Args.Require(percent <= 100, "score");
        battle.Castle |= report.Has("castle");
        var (goldBefore, foodBefore) = (battle.Gold, battle.Food);
        if (report.Has("info"))
            ProgressBlock.ReadInto(
                battle,
                call.Db.Get<BattleTape>(battle.Id),
                report.Bytes("info"),
                whole: report.Has("whole")
            );
        var castle = call.Db.Find<EmpireMatch>(run.MatchId)?.Castle(run.Castle);
        // A castle gone with its war leaves the loot to the stores that its map showed.
        var most =
            !Deployed(battle) ? new ReportBounds.Destruction(0, false, 0)
            : castle is null ? new ReportBounds.Destruction(0, false, 1)
            : ReportBounds.MostDestroyed(call, battle, EmpireCastleMap.Town(call, castle), run.Started);
        // The map's stores are all there is to take, and only as far as the force could reach them.
        battle.Gold = Math.Min(battle.Gold, Math.Max(goldBefore, Loot.Within(run.Gold, most.Loot)));
        battle.Food = Math.Min(battle.Food, Math.Max(foodBefore, Loot.Within(run.Food, most.Loot)));
        Earnings.Credit(call, battle.Gold - goldBefore, battle.Food - foodBefore);
        if (Deployed(battle))
        {
            percent = Math.Min(percent, most.Percent);
            int earned =
                (score >= TownCenterPoints && most.Centre ? 1 : 0) + (percent >= 50 ? 1 : 0) + (percent == 100 ? 1 : 0);
            battle.Stars = Math.Max(battle.Stars, Math.Min(stars, earned));
            battle.Percent = Math.Max(battle.Percent, percent);
        }
        if (ending)
        {
            VictoryBonus.AtEnd(call, battle.Stars, battle.Gold, battle.Food);
            Deeds.Ended(call, battle.Stars);
        }
        var sync = RaidBattles.SyncAttacker(call);
        ReportBounds.Deploy(call, battle, practice: false);
        return sync;
    }

    private static bool Deployed(BattleRecord battle) => battle.Troops.Count + battle.Heroes.Count > 0 || battle.Castle;

    [Api("union.warScout")]
    private static JsonObject WarScout(Call call)
    {
        var view = EmpireWarState.EmpireWarView(call);
        // The client resets on any other code, so a castle that is gone shows nothing rather than refuse.
        return view.Match?.Castle(call.Args.Int("id")) is { } castle ? EmpireCastleMap.Reply(call, castle) : [];
    }
}
