/*
 * Runs a league battle over three calls that share the caller's LeagueRecord. The start takes a
 * free or bought try, picks an opponent and stores it with a new battle id. The calls during and
 * at the end of the battle sync the attacker, then must name that same id and opponent. The end
 * cuts the claimed stars to what the army spent could have done, and turns them into a score
 * change, a tier and perhaps an item.
 */
namespace Vantor.Server;

// League battles: a raid on someone within one tier, which moves only the attacker's score. It takes no loot and no honour.
public static class LeagueBattles
{
    private const int TooLittleHonour = -2;
    private const int AllTriesUsed = -3;
    private const int FreeTriesUsed = -4;
    private const int TooDear = -5;
    private const int NobodyFound = -6;
    /// <summary>
    /// A report adds this to the percent destroyed when the town centre fell: 1075 is the centre
    /// and 75 percent.
    /// </summary>
    private const int CentreScore = 1000;
    private const int HalfDestroyed = 50;

    [OnRole]
    private static void AddLeague(Call call, Player player, JsonObject role)
    {
        role["league"] = Leagues.TierOf(call, player);
        // The tries come from the caller's own record, so they belong only in the caller's own
        // role.
        if (player.Id != call.Player.Id)
            return;
        var (free, bought) = LeagueTries(call);
        (role["lgfree"], role["lgcharge"]) = (free, bought);
    }

    [Api("mission.startLeagueBattle")]
    private static JsonObject StartLeagueBattle(Call call)
    {
        Experience.EarnBattle(call);
        var (me, record) = (call.Player, call.Own<LeagueRecord>());
        var rules = call.Content.Table("GameSettingAssets");
        if (me.AchievePoint < ((int?)rules["LeagueBattleAPLimit"] ?? 0))
            throw new Refusal(TooLittleHonour);
        var (free, bought) = LeagueTries(call);
        if (free <= 0 && bought <= 0)
            throw new Refusal(AllTriesUsed);
        // Gems are spent only when the client asks to buy, so running out of free tries never
        // charges by itself.
        if (free <= 0 && !call.Args.Has("buy"))
            throw new Refusal(FreeTriesUsed);
        if (free <= 0)
        {
            me.SpendGems((int?)rules["LeagueBattleCost"] ?? 0, TooDear);
            record.LeagueBoughtUsed++;
        }
        else
            record.LeagueFreeUsed++;

        // Chosen after a try counter has moved, because the counters take part in the choice.
        var opponent = LeagueOpponent(call) ?? throw new Refusal(NobodyFound);
        Fight.Begin(call);
        Fight.Counted(call, "mission.endLeagueBattle");
        (record.LeagueOpponent, record.LeagueBattleId) = (opponent, Ids.Hex(BossHunts.BattleIdLength));
        (free, bought) = LeagueTries(call);
        return new()
        {
            ["op"] = opponent,
            ["id"] = record.LeagueBattleId,
            ["gem"] = me.Gem,
            ["lgfree"] = free,
            ["lgcharge"] = bought,
        };
    }

    [Api("mission.inLeagueBattle")]
    private static JsonObject InLeagueBattle(Call call)
    {
        var sync = RaidBattles.SyncAttacker(call);
        // Called for its checks alone: a wrong id or an impossible score refuses the call, and the
        // stars are dropped.
        NamedLeagueBattle(call);
        return new() { ["reason"] = sync };
    }

    [Api("mission.endLeagueBattle")]
    private static JsonObject EndLeagueBattle(Call call)
    {
        // A battle that ends after midnight counts in the season that has begun.
        LeagueSeasons.Turn(call);
        // The troops spent arrive with the sync, and bound the stars.
        var sync = RaidBattles.SyncAttacker(call);
        var stars = NamedLeagueBattle(call);
        var (me, record) = (call.Player, call.Own<LeagueRecord>());
        Fight.Settled(call);
        var change = Leagues.ScoreChange(stars);
        var won = stars > 0;
        record.Count(change, won);
        Deeds.Ended(call, stars);
        var tier = Leagues.TierOf(call, me);
        // The tier is read after the battle is counted, so the reply shows where this battle left
        // the player.
        record.Reached(tier);
        VictoryBonus.Tier(call, stars, league: true);
        var entry = Ladder.EntryOf(me, record);
        var reply = new JsonObject
        {
            ["reason"] = sync,
            ["league"] = tier,
            ["score"] = record.LeagueScore,
            ["wrate"] = entry.WinRate,
            ["cvc"] = record.LeagueStreak,
            ["add"] = change,
        };
        // One win in three finds an item; a lost battle does not roll.
        if (won && call.Server.Dice.Next(3) == 0)
            reply["items"] = Inventory.ToReply(BossHunts.FoundItem(call));
        return reply;
    }

    /// <summary>The stars that the report may claim: for the town centre, half the village and all of it.</summary>
    private static int NamedLeagueBattle(Call call)
    {
        var (me, record, report) = (call.Player, call.Own<LeagueRecord>(), call.Args);
        // The start sets id and opponent together, so past this check the opponent is not null.
        if (
            record.LeagueBattleId is null
            || (report.Text("id"), report.Text("op")) != (record.LeagueBattleId, record.LeagueOpponent)
        )
            throw new Refusal(BossHunts.NoSuchBattle);
        var score = report.Int("score", min: 0);
        var percent = score % CentreScore;
        // A remainder above 100 is no percent, so 1150 is refused.
        Args.Require(percent <= 100, "score");
        // With no fight on record the time is zero seconds.
        var damage = ReportBounds.SpentForce(call).Damage(call.Own<Raiding>().Fight?.Seconds(call.Now) ?? 0);
        var most = ReportBounds.MostDestroyed(call.Content, OpponentTown(call, record.LeagueOpponent!), damage);
        percent = Math.Min(percent, most.Percent);
        // Example: a score of 1075 where the force could raze 60 percent and the centre earns 1 +
        // 1 + 0 = 2 stars.
        var earned =
            (score >= CentreScore && most.Centre ? 1 : 0)
            + (percent >= HalfDestroyed ? 1 : 0)
            + (percent == 100 ? 1 : 0);
        // A claim below the earned stars stands; one above is cut, not refused.
        return Math.Min(report.Int("star", 0, Stakes.MostStars), earned);
    }

    /// <summary>The buildings of an account's village, or of a ranked rival's.</summary>
    private static List<JsonObject> OpponentTown(Call call, string uid) =>
        call.Db.Find<RankedRival>(uid) is { } rival
            ? rival.Village(call.Content).Records(call.Now)
            : [.. new Village(call.Db, uid).Records()];

    /// <summary>Free and bought tries left today.</summary>
    private static (int Free, int Bought) LeagueTries(Call call)
    {
        // Whole days in the clock's seconds key the tries, so 200000 is day 2. A missing setting
        // allows none.
        var rules = call.Content.Table("GameSettingAssets");
        return call.Own<LeagueRecord>()
            .TriesLeft(
                call.Now / TimeSpan.SecondsPerDay,
                (int?)rules["LeagueBattleFreeTimes"] ?? 0,
                (int?)rules["LeagueBattleGemTimes"] ?? 0
            );
    }

    /// <summary>Someone within one tier of the player, a rival or another account, taken by turns.</summary>
    private static string? LeagueOpponent(Call call)
    {
        var (me, record) = (call.Player, call.Own<LeagueRecord>());
        // A tier below 1 searches as tier 1, and so reaches up to tier 2.
        var tier = Math.Max(1, Leagues.TierOf(call, me));
        var standings = Leagues.Standings(call).Where(it => it.Entry.Uid != me.Id).ToList();
        var near = standings.Where(it => Math.Abs(it.Tier - tier) <= 1).Select(it => it.Entry.Uid).ToList();
        // With nobody near, the five closest in tier stand in, so null means that the standings
        // hold nobody else.
        if (near.Count == 0)
            near = [.. standings.OrderBy(it => Math.Abs(it.Tier - tier)).Take(5).Select(it => it.Entry.Uid)];
        // The counts step through the list: 5 + 2 + 1 = 8 with three candidates gives index 2, the
        // third.
        return near.Count == 0
            ? null
            : near[(record.LeagueBattles + record.LeagueFreeUsed + record.LeagueBoughtUsed) % near.Count];
    }
}
