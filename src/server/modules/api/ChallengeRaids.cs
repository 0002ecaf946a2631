/*
 * Runs a challenge from its start to its log. Challenge checks both sides, charges gems and opens
 * a Match of kind Challenge, against either a player or a RankedRival. EndChallenge settles it
 * through EndPaidBattle, which recognises it by the kind of the open Match, and then logs the
 * result. The price depends on the tries used today, which go up when a challenge is won, not when
 * it starts.
 */
namespace Vantor.Server;

// Challenges among the highest in honour: a paid raid on someone of the ranking, which uses up a try once it is won.
public static class ChallengeRaids
{
    internal const int StarsToWin = 2;
    private const int Unavailable = -3;
    private const int NoTriesLeft = -4;
    private const int TooFewDiamonds = -5;
    private const int BeingChallenged = -6;
    private const int TargetChallenged = -9;
    private const int OneSelf = -10;
    private const int TooLittleHonour = -11;
    /// <summary>
    /// From here on the numbers are not refusal codes but the reason sent beside one as "err".
    /// </summary>
    private const int NotFound = 1;
    private const int Online = 2;
    private const int AttackedNow = 4;
    private const int Shielded = 5;

    [Api("api.challenge")]
    private static JsonObject Challenge(Call call)
    {
        Experience.EarnBattle(call);
        var me = call.Player;
        var target = call.Args.Text("op_id", maxLength: 64);
        // Read just for its range; the value is not used.
        call.Args.Int("type", -1, 1);
        if (target == me.Id)
            throw Refused(OneSelf);
        // Rivals are looked up first. Past the next check exactly one of rival and defender is
        // set, which the later null-forgiving uses rely on.
        var rival = call.Db.Find<RankedRival>(target);
        var defender = rival is null ? call.Db.Find<Player>(target) : null;
        if (rival is null && defender is null)
            throw Refused(Unavailable, NotFound);
        if (
            me.AchievePoint < ChallengeLog.LeastHonour
            || (rival?.Honour ?? defender!.AchievePoint) < ChallengeLog.LeastHonour
        )
            throw Refused(TooLittleHonour);
        var used = ChallengeLog.UsedToday(call, me);
        if (used >= ChallengeLog.TriesADay(call))
            throw Refused(NoTriesLeft);
        if (me.HeldBy is not null && me.HeldUntil > call.Now)
            throw Refused(BeingChallenged);
        // Only a player can be protected. "onattack" gives -9 with reason 4, "online" -3 with 2,
        // and any other status -3 with 5.
        if (defender is not null && Matchmaking.Protection(defender, call.Now) is { } status)
            throw Refused(
                status == "onattack" ? TargetChallenged : Unavailable,
                status switch
                {
                    "online" => Online,
                    "onattack" => AttackedNow,
                    _ => Shielded,
                }
            );
        var prices = call.Content.Table("GameSettingAssets")["ChallengeCost"]!.AsArray();
        // The price goes by tries used, and the last one repeats: with three prices, the first try
        // takes index 0 and a sixth would take index 2.
        var listed = (int)prices[Math.Min(used, prices.Count - 1)]!;
        me.SpendGems(new ActivityCalendar(call.Content).ChallengePrice(call.Now, listed), TooFewDiamonds);

        // The earlier match is closed before the new one takes its place, and only after the
        // payment, so a refusal above leaves it open.
        Match.Close(call.Db, me);
        Fight.Begin(call);
        // A rival has no Player to match against, so his Match is built here from his ranking
        // figures and stored in Raiding, where EndPaidBattle looks for it.
        var match = defender is not null
            ? Match.Against(call, defender, BattleKind.Challenge)
            : call.Own<Raiding>().Match = new Match
            {
                Kind = BattleKind.Challenge,
                DefenderId = rival!.Id,
                Rival = new(rival.TownLevel, rival.Seed, rival.Honour, rival.Exp),
                Stakes = Stakes.Between(me.AchievePoint, rival.Honour),
            };
        // Honour is won from two stars on.
        Array.Clear(match.Stakes.Attacker, 0, StarsToWin);
        var data = match.Stakes.AddTo(new() { ["battle_id"] = match.BattleId, ["gem"] = me.Gem });
        return new() { ["data"] = data };
    }

    [Api("api.endChallenge")]
    private static JsonObject EndChallenge(Call call)
    {
        var reply = EndPaidBattle(call, BattleKind.Challenge, out var battle);
        if (battle is null)
            return reply;
        var me = call.Player;
        var entry = new ChallengeLog.Entry(
            me.Id,
            me.Nickname,
            battle.DefenderId,
            battle.DefenderName,
            battle.Stars,
            battle.Time
        );
        // Lost challenges are logged as well. The defender gets the same entry if he is a player;
        // a rival keeps no log.
        ChallengeLog.Add(call, me.Id, entry);
        if (call.Db.Find<Player>(battle.DefenderId) is not null)
            ChallengeLog.Add(call, battle.DefenderId, entry);
        return reply;
    }

    /// <summary>Settles a challenge or a paid revenge as a raid; a won one uses up a try. Null for another kind.</summary>
    internal static JsonObject EndPaidBattle(Call call, BattleKind kind, out BattleRecord? battle)
    {
        var me = call.Player;
        // Taken before EndRaid settles the match that it is read from. With no open match it is
        // false.
        var paid = call.Own<Raiding>().Match?.Kind == kind;
        var reply = RaidBattles.EndRaid(call, out battle);
        if (!paid || battle is null)
        {
            // Cleared so that the caller does not log a raid of another kind, though that raid is
            // settled and its reply still goes out.
            battle = null;
            return reply;
        }
        // A lost challenge has cost its gems but uses up no try.
        if (battle.Stars >= StarsToWin)
        {
            ChallengeLog.UsedToday(call, me);
            call.Own<ChallengeTries>().ChallengesUsed++;
        }
        return reply;
    }

    /// <summary>The player's own challenges ("type" 1), or the realm's with his own among them; oldest first.</summary>
    [Api("api.getChallengeLog")]
    private static JsonObject GetChallengeLog(Call call)
    {
        // Both -1 and 0 ask for the realm's log. A player with no log yet counts as having an
        // empty one.
        var own = call.Args.Int("type", -1, 1) == 1;
        var mine = call.Db.Find<ChallengeLog>(call.Player.Id)?.Entries ?? [];
        var log = own ? mine : [.. RealmFights.Of(call).Entries.Concat(mine).OrderBy(entry => entry.Time)];
        return new() { ["logs"] = Reply.List(log.Select(entry => (JsonNode)entry.ToReply())) };
    }

    private static Refusal Refused(int code, int reason = 0) => new(code, new() { ["err"] = reason });
}
