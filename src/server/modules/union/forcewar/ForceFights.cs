/*
 * Handles a player's calls about a force war city: entering, leaving, listing, attacking and
 * reporting, and buying HP at home. Each handler takes the season, the rules and the caller's
 * fighter from ForceWar.Mine, checks the fighter's status and throws a Refusal with a code when a
 * condition fails. A fighter goes from OnMap to InCity by joining and to Fighting by an attack.
 * Attack opens a ForceFight that EndPowerAttack removes and scores; one left unreported is settled
 * by ForceLife instead.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server;

// The force war in a city: joining and leaving, its lists, attacks and their reports, and HP bought at home.
public static class ForceFights
{
    /// <summary>
    /// A hop ending at 100 already counts as over at 99.
    /// </summary>
    private const int SlackSeconds = 1;
    /// <summary>
    /// Caps the defenders, the attackers and the fights separately.
    /// </summary>
    private const int MostCards = 20;
    private const int NoHero = -6;

    [Api("union.joinCity")]
    private static JsonObject JoinCity(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        ForceMarches.Unlocked(call, fighter);
        // A repeated join succeeds without changes, so it neither restarts JoinedAt nor picks the
        // side anew.
        if (fighter.Status != ForceFighter.OnMap && fighter.Pos == city)
            return [];
        if (
            !rules.PhaseAt(ForceWar.Dates(season), call.Now).Battle
            || rules.IsHome(city)
            || !StandsIn(rules, fighter, city, call.Now)
            || fighter.Status != ForceFighter.OnMap
        )
            throw new Refusal(-1);
        int hp = rules.HpAt(fighter, call.Now);
        // Half the HP, in whole numbers.
        if (hp * 100L < 50L * ForceRules.FullHp)
            throw new Refusal(-4);
        // StandsIn may have accepted him on the strength of a finished hop while Pos still names
        // the city before it, so the position is moved and the path emptied along with the HP.
        ForceFighters.SetHp(fighter, hp, call.Now);
        (fighter.Pos, fighter.Path) = (city, []);
        fighter.Status = ForceFighter.InCity;
        // The side is fixed by the city's owner at the moment of joining: his own force's city is
        // defended, any other attacked.
        fighter.Side = season.OwnerOf(city) == fighter.Force ? ForceFighter.Defending : ForceFighter.Attacking;
        fighter.JoinedAt = call.Now;
        return [];
    }

    /// <summary>Where he stands, or where a hop that is over has brought him.</summary>
    private static bool StandsIn(ForceRules rules, ForceFighter fighter, int city, long now) =>
        fighter.Pos == city
        || fighter.Path.Count == 1
            && fighter.Path[0] == city
            && now + SlackSeconds >= ForceMarches.HopEnd(rules, fighter);

    [Api("union.leftCity")]
    private static JsonObject LeftCity(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        ForceMarches.Unlocked(call, fighter);
        if (fighter.Status == ForceFighter.OnMap || fighter.Pos != city)
            throw new Refusal(-1);
        if (fighter.Status == ForceFighter.Fighting)
            throw new Refusal(-2);
        // Seconds until he may leave in the face of opponents. Joined at 100 with a BattleLeftTime
        // of 60, he has 30 left at 130. With nobody opposite he may go at once.
        long left = fighter.JoinedAt + rules.BattleLeftTime - call.Now;
        if (left > 0 && Opposite(season, call.Player.Id, fighter).Any())
            throw new Refusal(-67, new() { ["lcd"] = left });
        ForceMarches.LeaveCity(fighter);
        return ForceMarches.ReachedReply(season, city);
    }

    /// <summary>The others in his city on the other side, of another force.</summary>
    private static IEnumerable<(string Uid, ForceFighter Fighter)> Opposite(
        ForceSeason season,
        string uid,
        ForceFighter fighter
    ) =>
        season
            .In(fighter.Pos)
            .Where(other =>
                other.Uid != uid && other.Fighter.Side != fighter.Side && other.Fighter.Force != fighter.Force
            );

    [Api("union.getCityById")]
    private static JsonObject GetCityById(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        var uid = call.Player.Id;
        if (fighter.Status == ForceFighter.OnMap || fighter.Pos != city)
            throw new Refusal(
                -1,
                new()
                {
                    ["hp"] = rules.HpAt(fighter, call.Now),
                    ["rc_ts"] = call.Now,
                    ["pos"] = fighter.Pos,
                }
            );
        // Taken as a list because the bots' talk, the cards and both counts below all read it.
        var here = season.In(city).ToList();
        ForceBotTalk.Speak(call, rules, season, city, here);
        var (defenders, attackers) = (new JsonArray(), new JsonArray());
        // His own card first; then those free to fight.
        foreach (var (who, other) in here.OrderBy(entry => entry.Uid == uid ? 0 : 1))
        {
            var list = other.Side == ForceFighter.Defending ? defenders : attackers;
            // Fighters in a battle show up under "vs" instead, except the caller, who keeps his
            // card here too. He is sorted first, so the cap cannot push him out.
            if (list.Count >= MostCards || other.Status == ForceFighter.Fighting && who != uid)
                continue;
            var card = Card(call, who, other, "");
            card["hp"] = rules.HpAt(other, call.Now);
            list.Add(card);
        }
        var fights = new JsonArray();
        foreach (
            var fight in season
                .Fights.Where(fight => fight.City == city)
                .OrderBy(f => f.Attacker == uid || f.Defender == uid ? 0 : 1)
                .Take(MostCards)
        )
        {
            var card = Card(call, fight.Attacker, season.Fighters[fight.Attacker], "");
            // Both fighters share one card, the defender under "d_" keys. The values are cloned
            // because a JSON node can have only one parent.
            foreach (var (key, value) in Card(call, fight.Defender, season.Fighters[fight.Defender], "d_"))
                card[key] = value?.DeepClone();
            fights.Add(card);
        }
        // The counts cover everyone in the city, fighting or not: with 25 free defenders "ph"
        // holds 20 cards and "ph_cnt" says 25.
        return new()
        {
            ["ph"] = defenders,
            ["pa"] = attackers,
            ["vs"] = fights,
            ["ph_cnt"] = here.Count(entry => entry.Fighter.Side == ForceFighter.Defending),
            ["pa_cnt"] = here.Count(entry => entry.Fighter.Side != ForceFighter.Defending),
            ["power_id"] = season.OwnerOf(city),
        };
    }

    /// <summary>A fighter as the city's cards show him, with his keys under a prefix.</summary>
    private static JsonObject Card(Call call, string uid, ForceFighter fighter, string prefix)
    {
        // Bots and players are kept in different documents. When the record is missing the card
        // still goes out, with an empty name and zeros.
        var (name, head, exp) =
            !fighter.Bot && call.Db.Find<Player>(uid) is { } player ? (player.Nickname, player.Head, player.Exp)
            : fighter.Bot && call.Db.Find<GuildBot>(uid) is { } bot
                ? (bot.Nickname, bot.Head, ForceSquads.BadgeExp(call, bot))
            : ("", 0, 0);
        return new()
        {
            [prefix + "uid"] = uid,
            [prefix + "nickname"] = name,
            [prefix + "head"] = head,
            [prefix + "power_id"] = fighter.Force,
            [prefix + "exp"] = exp,
        };
    }

    [Api("union.attack")]
    private static JsonObject Attack(Call call)
    {
        Experience.EarnBattle(call);
        var (season, rules, fighter) = ForceWar.Mine(call);
        int city = call.Args.Int("city_id");
        string foeId = call.Args.Text("defend_uid", maxLength: 64);
        ForceMarches.Unlocked(call, fighter);
        // Tested ahead of the next check, which would also catch a fighting player but answer with
        // -3.
        if (fighter.Status == ForceFighter.Fighting)
            throw new Refusal(-1);
        if (fighter.Status != ForceFighter.InCity || fighter.Pos != city)
            throw new Refusal(-3);
        // The foe must differ in both side and force. Two forces attacking a third one's city
        // stand on the same side there and so cannot fight each other.
        var foe = season.Find(foeId);
        if (
            foe is null
            || foeId == call.Player.Id
            || foe.Status == ForceFighter.OnMap
            || foe.Pos != city
            || foe.Side == fighter.Side
            || foe.Force == fighter.Force
        )
            throw new Refusal(-4);
        if (foe.Status == ForceFighter.Fighting)
            throw new Refusal(-2);
        // Heroes fight this battle alone: without one there is no fight to have.
        if (call.Own<HeroRoster>().Heroes.Count == 0)
            throw new Refusal(NoHero);
        // Three tenths of the HP, in whole numbers: 3000 is enough.
        if (rules.HpAt(fighter, call.Now) * 100L < 30L * ForceRules.FullHp)
            throw new Refusal(-5);
        // Both are now marked as fighting, with their HP stored as of this moment. Because the
        // fight awaits a report, it stays open until EndPowerAttack or until ForceLife finds it
        // overdue.
        var fight = ForceFighters.Start(rules, season, call.Player.Id, foeId, call.Now, awaitsReport: true);
        return new() { ["hp"] = fight.AttackerHp, ["defend_hp"] = fight.DefenderHp };
    }

    /// <summary>
    /// The report of his own attack. Each side keeps what it reports, never more than it started with; the medals
    /// are more for a win.
    /// </summary>
    [Api("union.endPowerAttack")]
    private static JsonObject EndPowerAttack(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        var uid = call.Player.Id;
        string foeId = call.Args.Text("defend_uid", maxLength: 64);
        int attackScore = call.Args.Int("attack_score");
        int defendScore = call.Args.Int("defend_score");
        // Only the attacker can report, and only a fight opened by Attack. Removing it right after
        // makes a second report fail with -1, so the medals are paid once.
        var fight =
            season.Fights.Find(fight => fight.Attacker == uid && fight.Defender == foeId && fight.AwaitsReport)
            ?? throw new Refusal(-1);
        season.Fights.Remove(fight);
        var foe = season.Fighters[foeId];
        int hp = Math.Clamp(attackScore, 0, fight.AttackerHp);
        // The foe cannot lose more than the caller's heroes could have dealt. If he began with
        // 8000, MostDealt gives 3000 and the report says 1000, he keeps 5000.
        int foeHp = Math.Clamp(defendScore, fight.DefenderHp - MostDealt(call, foeId, fight), fight.DefenderHp);
        // Heroes fight this battle alone: without any, nothing was fought for.
        if (call.Own<HeroRoster>().Heroes.Count == 0)
            (hp, foeHp) = (0, fight.DefenderHp);
        // A fight ends before its time only when one side has fallen; the HP decide it only once its time is up.
        bool timeUp = call.Now - fight.StartedAt >= (int)call.Content.Table("PVPAssets")["pvpBattleTime"]!;
        // With 2000 left against 0 the attacker wins at any time. With 4000 against 3000 he wins
        // only once the time is up; before that, or on equal HP, it counts as a loss.
        bool won = hp > 0 && (foeHp == 0 || timeUp && hp > foeHp);
        ForceFighters.SetHp(fighter, hp, call.Now);
        ForceFighters.SetHp(foe, foeHp, call.Now);
        int medals = rules.Int(won ? "medalsWin" : "medalsLoss");
        ForceFighters.Award(call, season, uid, fighter, medals);
        // The foe is paid the opposite amount, so a lost attack earns the defender the winner's
        // medals.
        ForceFighters.Award(call, season, foeId, foe, rules.Int(won ? "medalsLoss" : "medalsWin"));
        bool battle = rules.PhaseAt(ForceWar.Dates(season), call.Now).Battle;
        // AfterFight reads the HP stored above to decide who is sent home, so it has to follow
        // both SetHp calls.
        ForceFighters.AfterFight(rules, fighter, battle);
        ForceFighters.AfterFight(rules, foe, battle);
        return new()
        {
            ["score"] = medals,
            ["total_score"] = fighter.Medals,
            ["total"] = call.Player.TotalMedals,
        };
    }

    /// <summary>The HP, of the whole, that the caller's heroes could take from the foe's in the time since the fight began.</summary>
    private static int MostDealt(Call call, string foeId, ForceFight fight)
    {
        // Compares the damage of all the caller's heroes over the elapsed time with the total HP
        // of the foe's fielded heroes. Damage of 3000 against 12000 is a share of 0.25, or 2500
        // when FullHp is 10000.
        var force = new Firepower(call.Content);
        foreach (var hero in call.Own<HeroRoster>().Heroes)
            force.Hero(hero.Id, hero.Level);
        double foe = ForceSquads
            .FieldedHeroes(call, foeId)
            .Sum(hero => Firepower.HeroHp(call.Content, hero.Id, hero.Level));
        // A foe without hero HP gives a share of 1, which lets the report take everything.
        var share = foe <= 0 ? 1 : force.Damage(call.Now - fight.StartedAt) / foe;
        // Rounded up, so that a fraction never counts against the caller, and capped at a full
        // bar.
        return (int)Math.Min(ForceRules.FullHp, Math.Ceiling(share * ForceRules.FullHp));
    }

    /// <summary>Full HP for diamonds, at home only.</summary>
    [Api("union.recoverHp")]
    private static JsonObject RecoverHp(Call call)
    {
        var (season, rules, fighter) = ForceWar.Mine(call);
        ForceMarches.Unlocked(call, fighter);
        // Standing at home is not enough: a fighter with a path has already set off.
        if (
            fighter.Pos != rules.HomeOf(fighter.Force)
            || fighter.Path.Count > 0
            || fighter.Status == ForceFighter.Fighting
        )
            throw new Refusal(-1);
        int hp = rules.HpAt(fighter, call.Now);
        // Whole division drops the remainder: at a rate of 100, 2550 missing HP cost 25 diamonds,
        // and 99 missing cost 0, which is refused below like full HP. A rate of zero or less also
        // ends there instead of dividing.
        int cost = rules.ChangeRate > 0 ? (ForceRules.FullHp - hp) / rules.ChangeRate : 0;
        if (cost <= 0)
            throw new Refusal(-2);
        // Paid before the HP is set, so a refusal here leaves the HP as it was.
        call.Player.SpendGems(cost, refusalCode: -3);
        ForceFighters.SetHp(fighter, ForceRules.FullHp, call.Now);
        return new()
        {
            ["gem"] = call.Player.Gem,
            ["hp"] = fighter.Hp,
            ["rc_ts"] = fighter.HpAt,
        };
    }
}
