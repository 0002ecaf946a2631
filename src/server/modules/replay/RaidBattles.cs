using System.IO.Hashing;

namespace Vantor.Server;

// A raid's start and its reports. Each report carries totals and is settled in full, so a raid that is cut off stands
// as it was last reported.
public static class RaidBattles
{
    private const int SyncRefused = -1;
    internal const int NoSuchBattle = -2;
    internal const int TownCenterScore = 1000;
    private const int TownLevelsPerCrystal = 3;
    private const int HalfTheVillage = 50;

    [Api("replay.startBattle")]
    private static JsonObject StartBattle(Call call)
    {
        Experience.EarnBattle(call);
        var attacker = call.Player;
        var match = NamedMatch(call, started: false);
        var rival = match.Rival is null
            ? null
            : call.Db.Find<RankedRival>(match.DefenderId)?.Village(call.Content) ?? match.Rival.Make(call.Content);
        var defender = rival is null ? call.Db.Get<Player>(match.DefenderId) : null;
        var battle = call.Db.Add(
            new BattleRecord
            {
                Id = match.BattleId,
                Type = match.Kind,
                Time = call.Now,
                AttackerId = attacker.Id,
                DefenderId = match.DefenderId,
                DefenderName = defender?.Nickname ?? rival!.Name,
                DefenderHead = defender?.Head ?? rival!.Head,
                // A ranked rival is challenged by name, as a player is.
                IsNpc = rival is not null && match.Kind != BattleKind.Challenge,
                Info = call.Args.Bytes("info"),
            }.WithGuilds(call.Db)
        );
        call.Db.Add(
            new BattleTape
            {
                Id = battle.Id,
                Map = CheckedBlock(call.Args, "map"),
                Hero = CheckedBlock(call.Args, "hero"),
                Rival = rival,
            }
        );
        // Both sides will read this block, so it must be one that can be completed.
        Args.Require(new ResultBlock(battle.Info).IsNpc == battle.IsNpc, "info");
        battle.EnterIn(call.Db, call.Own<BattleLog>().Attacks);
        if (defender is not null)
            battle.EnterIn(call.Db, call.Db.GetOrAdd<BattleLog>(defender.Id).Defences);

        match.Started = true;
        if (EndApi(match.Kind) is { } endApi)
            Fight.Counted(call, endApi);
        attacker.ShieldEndTime = Math.Min(attacker.ShieldEndTime, call.Now);
        SettleHonour(call, match, battle);
        return [];
    }

    [Api("replay.inBattle")]
    private static JsonObject InBattle(Call call) => new() { ["reason"] = SettleReport(call, ending: false, out _) };

    [Api("replay.endBattle")]
    private static JsonObject EndBattle(Call call) => EndRaid(call, out _);

    /// <summary>Settles the last report and closes the match; the battle is null for the short form.</summary>
    internal static JsonObject EndRaid(Call call, out BattleRecord? ended)
    {
        ended = null;
        JsonObject reply = [];
        // The short form lets go of a village that was only looked at.
        if (!call.Args.Has("cs"))
        {
            var activityTask = call.Own<Raiding>().Match?.ActivityTask;
            var sync = SettleReport(call, ending: true, out var battle);
            // A practice battle earns nothing.
            var crystals =
                battle.Type == BattleKind.Friend
                    ? 0
                    : battle.Stars * (1 + call.Player.TownLevel / TownLevelsPerCrystal);
            sync["tr"] = new JsonObject { ["event_score"] = call.Player.EventScore += crystals };
            (reply["reason"], reply["crystals"]) = (sync, crystals);
            if (
                battle.Type == BattleKind.Match
                && Deployed(battle)
                && (
                    activityTask is null
                        ? call.Own<Raiding>().RaidTask.Settle(call, TaskBound(call, battle))
                        : ActivityTasks.SettleTask(call, activityTask, TaskBound(call, battle))
                )
                    is > 0
                        and var diamonds
            )
                (reply["gem"], reply["diamonds"]) = (call.Player.Gem, diamonds);
            ended = battle;
            Fight.Settled(call);
            // The defender hears of the practice at its end, on the chat, live or in his private box.
            if (battle.Type == BattleKind.Friend)
                call.Server.Service<ChatService>().Whispers.ReportFriendlyBattle(call.Db, call.Player, battle);
        }
        Match.Close(call.Db, call.Player);
        return reply;
    }

    /// <summary>The call that ends a raid of a kind that counts as fought; a practice counts as nothing.</summary>
    private static string? EndApi(BattleKind kind) =>
        kind switch
        {
            BattleKind.Friend => null,
            BattleKind.Challenge => "api.endChallenge",
            BattleKind.SuperRevenge => "api.endSRevenge",
            _ => "replay.endBattle",
        };

    private static Match NamedMatch(Call call, bool started) =>
        call.Own<Raiding>().Match is { } match
        && (match.BattleId, match.DefenderId, match.Started) == (call.Args.Text("id"), call.Args.Text("uid"), started)
            ? match
            : throw new Refusal(NoSuchBattle);

    internal static byte[] CheckedBlock(Args args, string key)
    {
        var block = args.Bytes(key);
        Args.Require(block.Length == 0 || Crc32.HashToUInt32(block) == args.Long(key + "crc"), key);
        return block;
    }

    /// <summary>Returns the answer to the report's sync, which at the end brings what the result screen adds.</summary>
    private static JsonObject SettleReport(Call call, bool ending, out BattleRecord battle)
    {
        var (report, match) = (call.Args, NamedMatch(call, started: true));
        battle = call.Db.Get<BattleRecord>(match.BattleId);
        var (goldBefore, foodBefore) = (battle.Gold, battle.Food);
        var stars = report.Int("star", battle.Stars, Stakes.MostStars);
        var score = report.Int("score", min: 0);
        var percent = score % TownCenterScore;
        Args.Require(percent <= 100, "score");
        battle.Castle |= report.Has("castle");
        var tape = call.Db.Get<BattleTape>(battle.Id);
        ProgressBlock.ReadInto(battle, tape, report.Bytes("info"), whole: report.Has("whole"));
        var most = ReportBounds.MostDestroyed(call, battle, DefenderTown(call, battle, tape), battle.Time);
        Bound(
            battle,
            (match.Loot ?? RivalLoot(call, tape, battle))?.Share(most.Loot),
            Math.Min(percent, most.Percent),
            stars,
            score >= TownCenterScore && most.Centre
        );

        if (match.HeldDefender(call.Db) is { } defender && Deployed(battle))
            new Sacking(call, defender).Apply(report, battle, match.Loot ?? Loot.None, goldBefore, foodBefore);
        Earnings.Credit(call, battle.Gold - goldBefore, battle.Food - foodBefore);
        // The result screen pays them once, as the raid ends; a practice pays no tier reward.
        if (ending)
        {
            VictoryBonus.AtEnd(call, battle.Type == BattleKind.Friend ? 0 : battle.Stars, battle.Gold, battle.Food);
            Deeds.Ended(call, battle.Stars);
        }
        var sync = SyncAttacker(call);
        ReportBounds.Deploy(call, battle, practice: battle.Type == BattleKind.Friend);
        SettleHonour(call, match, battle);
        GuildMelee.Settle(call, match, battle);
        return sync;
    }

    /// <summary>The defender's buildings: a rival's as the raid found them, a player's as stored.</summary>
    private static List<JsonObject> DefenderTown(Call call, BattleRecord battle, BattleTape tape) =>
        tape.Rival is { } rival ? rival.Records(battle.Time) : [.. new Village(call.Db, battle.DefenderId).Records()];

    /// <summary>What the loot rules give of a rival, which no match holds, as the raid found it.</summary>
    private static Loot? RivalLoot(Call call, BattleTape tape, BattleRecord battle) =>
        tape.Rival is { } rival ? LootRules.Between(call, call.Player, rival, battle.Time) : null;

    private static RaidTaskBound TaskBound(Call call, BattleRecord battle)
    {
        var tape = call.Db.Get<BattleTape>(battle.Id);
        var heroes = tape.Rival?.Heroes.Count ?? HeroRoster.Of(call.Db, battle.DefenderId).Heroes.Count;
        var damage = ReportBounds
            .Force(call.Content, battle, call.Own<Raiding>().Fight?.Castle ?? [])
            .Damage(call.Now - battle.Time);
        return new(battle, DefenderTown(call, battle, tape), heroes, damage);
    }

    internal static bool Deployed(BattleRecord battle) =>
        battle.Troops.Count + battle.Heroes.Count > 0 || battle.Castle;

    /// <summary>
    /// Stars come for the town centre, half the village and all of it, and a raid in which nothing was deployed wins
    /// nothing. The loot is what the defender's stores and collectors could lose.
    /// </summary>
    internal static void Bound(BattleRecord battle, Loot? loot, int percent, int stars, bool centreDown)
    {
        if (!Deployed(battle))
            (percent, stars, battle.Gold, battle.Food) = (0, 0, 0, 0);
        var earned = (centreDown ? 1 : 0) + (percent >= HalfTheVillage ? 1 : 0) + (percent == 100 ? 1 : 0);
        battle.Stars = Math.Max(battle.Stars, Math.Min(stars, earned));
        battle.Percent = Math.Max(battle.Percent, percent);
        if (loot is not null)
            (battle.Gold, battle.Food) = (Math.Min(battle.Gold, loot.Gold), Math.Min(battle.Food, loot.Food));
    }

    /// <summary>The attacker's loot and spent troops arrive as an ordinary sync. Only its honour is not taken on trust.</summary>
    internal static JsonObject SyncAttacker(Call call)
    {
        var honour = call.Player.AchievePoint;
        call.Player.SeenAt = call.Now;
        try
        {
            var reply = call.Args.Has("cmd") ? VillageSync.Apply(call, call.Args.Table("cmd")) : [];
            call.Player.AchievePoint = honour;
            return reply;
        }
        catch (Refusal refusal)
        {
            refusal.Reply["code"] = refusal.Code;
            throw new Refusal(SyncRefused, new() { ["reason"] = refusal.Reply });
        }
    }

    /// <summary>Moves both sides from what the earlier reports gave them to what the stars are worth now.</summary>
    private static void SettleHonour(Call call, Match match, BattleRecord battle)
    {
        var (won, lost) = (match.Stakes.Attacker[battle.Stars], match.Stakes.Defender[battle.Stars]);
        Deeds.NoteHonour(call.Db, call.Player);
        // Activities count a win once, when a report first earns honour, and each gain of honour.
        if (won > 0 && battle.AttackerHonour <= 0)
            call.Player.MatchWins++;
        call.Player.HonourEarned += Math.Max(0, won - Math.Max(0, battle.AttackerHonour));
        call.Player.AchievePoint = Math.Max(0, call.Player.AchievePoint + won - battle.AttackerHonour);
        if (match.HeldDefender(call.Db) is { } defender)
        {
            Deeds.NoteHonour(call.Db, defender);
            defender.AchievePoint = Math.Max(0, defender.AchievePoint + lost - battle.DefenderHonour);
        }
        (battle.AttackerHonour, battle.DefenderHonour) = (won, lost);
    }
}
