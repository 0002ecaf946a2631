/*
 * Replays what happened in the force war between the season's LivedUntil and the current call.
 * CatchUp fixes the time span, and Run then takes the earliest of three sources, the fights' due
 * times, the ends of battle phases and the bots' next acts, until none is left within the span.
 * Acts feed back into these sources: a bot's attack adds a fight that Settle later decides, and
 * each bot is queued again after acting. The random stream is shared through _random, so the order
 * of draws inside an act is part of its outcome.
 */
namespace Vantor.Server;

// Living the season up to the call: fights that fall due, the ends of battle phases and, with timed acts on, the
// bots' walks, joins, attacks and leaves, all in time order. Each act draws from a stream seeded by its own time and
// actor, so that it comes out the same whenever the call that lives it arrives, and after a refused call too.
public sealed class ForceLife
{
    /// <summary>A day away is lived as one, so that a call never replays weeks.</summary>
    private const long MaxSpan = 86400;

    /// <summary>
    /// Safe to repeat at the same time: once LivedUntil has reached the end of the span, the next
    /// call returns early.
    /// </summary>
    public static void CatchUp(Call call, ForceRules rules, ForceSeason season)
    {
        long to = Math.Min(call.Now, season.End);
        // After three days away, only the last 86400 seconds are replayed and the earlier part is
        // skipped.
        long from = Math.Max(season.LivedUntil, to - MaxSpan);
        if (from >= to)
            return;
        new ForceLife(call, rules, season, from, to).Run();
        // Moved only after Run has finished, so an exception on the way does not mark the span as
        // lived.
        season.LivedUntil = to;
    }

    private readonly Call _call;
    private readonly ForceRules _rules;
    private readonly ForceSeason _season;
    private readonly ForceRules.Season _dates;
    private readonly long _to;
    private readonly int _seed;
    private Random _random;
    private readonly PriorityQueue<string, long> _bots = new();
    private readonly Queue<long> _phaseEnds;
    /// <summary>
    /// Front lists by force and stance, kept until EndPhase changes the owners they were worked out
    /// from.
    /// </summary>
    private readonly Dictionary<(int Force, bool Defend), List<int>> _fronts = [];

    private ForceLife(Call call, ForceRules rules, ForceSeason season, long from, long to)
    {
        (_call, _rules, _season, _to) = (call, rules, season, to);
        _dates = ForceWar.Dates(season);
        _seed = rules.Int("seed");
        _random = new Random(_seed);
        _phaseEnds = new(rules.BattleEndsBetween(_dates, from, to));
        // Without timed acts the bot queue stays empty, while fights and phase ends are still
        // lived.
        if (!call.Server.TimedActs)
            return;
        foreach (var (uid, fighter) in season.Fighters)
            if (fighter.Bot)
            {
                // A bot whose act lies before the span gets a new time shortly after its start, so
                // that nothing is lived in the skipped part.
                if (fighter.ActAt < from)
                    fighter.ActAt = from + Draw(from, uid).Next(0, _rules.Bot("actMax"));
                _bots.Enqueue(uid, fighter.ActAt);
            }
    }

    public void Run()
    {
        while (true)
        {
            long phase = _phaseEnds.TryPeek(out long end) ? end : long.MaxValue;
            var fight = NextFight(out long fightAt);
            long bot = _bots.TryPeek(out _, out long actAt) ? actAt : long.MaxValue;
            // An empty source reports long.MaxValue, which lies beyond _to and ends the loop. An
            // event exactly at _to is still lived.
            long next = Math.Min(phase, Math.Min(fightAt, bot));
            if (next > _to)
                return;
            // On equal times a fight goes first, then the phase end, then the bot. A fighter
            // beaten in that last fight is thus already home when EndPhase counts the cities.
            if (fightAt == next && fight is not null)
                Settle(fight, next);
            else if (phase == next)
                EndPhase(_phaseEnds.Dequeue());
            else
                Act(_bots.Dequeue(), next);
        }
    }

    private Random Draw(long at, string uid)
    {
        // Needs a hash that stays the same between runs, which string.GetHashCode does not
        // promise.
        int hash = unchecked((int)StableHash.Of(uid));
        // Replaces the shared stream as well as returning it, so later draws, those in Damage
        // included, follow from this time and actor.
        return _random = new Random(unchecked(_seed * 1_000_003 ^ (int)at * 7919 ^ hash));
    }

    private ForceFight? NextFight(out long at)
    {
        (ForceFight? first, at) = (null, long.MaxValue);
        // Searched afresh for each event, as acts add fights and Settle removes them. Of fights
        // due together, the first in the list is taken.
        foreach (var fight in _season.Fights)
        {
            long due =
                fight.StartedAt + (fight.AwaitsReport ? _rules.Int("unreportedSeconds") : _rules.Int("fightSeconds"));
            if (due < at)
                (first, at) = (fight, due);
        }
        return first;
    }

    /// <summary>A bot's fight is decided by strength; a player's own that he left unreported counts as lost.</summary>
    private void Settle(ForceFight fight, long now)
    {
        _season.Fights.Remove(fight);
        // Seeded by the start of the fight, not by the time it is settled.
        Draw(fight.StartedAt, fight.Attacker);
        var attacker = _season.Find(fight.Attacker)!;
        var defender = _season.Find(fight.Defender)!;
        if (fight.AwaitsReport)
        {
            // The defender gets back the HP he started with, and neither side earns medals. Damage
            // beyond what the attacker has left is clamped to 0 by SetHp, and AfterFight then
            // sends him home.
            ForceFighters.SetHp(attacker, fight.AttackerHp - Damage("lossDamage"), now);
            ForceFighters.SetHp(defender, fight.DefenderHp, now);
            attacker.LockedUntil = now + _rules.Int("lockSeconds");
        }
        else
        {
            // The chance follows the attacker's share of the joint strength: 300 against 100 wins
            // three times in four.
            double odds = (double)attacker.Strength / (attacker.Strength + defender.Strength);
            bool won = _random.NextDouble() < odds;
            ForceFighters.SetHp(attacker, fight.AttackerHp - Damage(won ? "winDamage" : "lossDamage"), now);
            ForceFighters.SetHp(defender, fight.DefenderHp - Damage(won ? "lossDamage" : "winDamage"), now);
            ForceFighters.Award(_call, _season, fight.Attacker, attacker, _rules.Int(won ? "medalsWin" : "medalsLoss"));
            ForceFighters.Award(_call, _season, fight.Defender, defender, _rules.Int(won ? "medalsLoss" : "medalsWin"));
        }
        bool battle = _rules.PhaseAt(_dates, now).Battle;
        foreach (var fighter in (ReadOnlySpan<ForceFighter>)[attacker, defender])
            ForceFighters.AfterFight(_rules, fighter, battle);
    }

    private int Damage(string key)
    {
        var (low, high) = _rules.BotRange(key);
        // Next excludes its upper bound, so the 1 lets the highest damage occur.
        return _random.Next(low, high + 1);
    }

    /// <summary>A city where only attackers wait passes to the force with most of them; then every city empties.</summary>
    private void EndPhase(long now)
    {
        Dictionary<int, (bool Defended, int[] Attackers)> cities = [];
        foreach (var fighter in _season.Fighters.Values)
        {
            if (fighter.Status == ForceFighter.OnMap)
                continue;
            // Sized one larger than the number of forces because they count from 1; slot 0 stays
            // empty.
            if (!cities.TryGetValue(fighter.Pos, out var city))
                city = (false, new int[ForceRules.Forces + 1]);
            if (fighter.Side == ForceFighter.Defending)
                city.Defended = true;
            else
                city.Attackers[fighter.Force]++;
            // The tuple is a value, so the changed copy has to be written back.
            cities[fighter.Pos] = city;
            // Those still fighting count for their city but keep their status until their fight is
            // settled.
            if (fighter.Status == ForceFighter.InCity)
                (fighter.Status, fighter.Side) = (ForceFighter.OnMap, 0);
        }
        // A single defender keeps the city. On a tie IndexOf finds the lowest force: with 3
        // attackers each from forces 1 and 2, force 1 takes it.
        foreach (var (id, city) in cities)
            if (!city.Defended && city.Attackers.Max() > 0)
                _season.Owners[id] = Array.IndexOf(city.Attackers, city.Attackers.Max());
        // A copy, so that later conquests leave this record of the owners alone.
        _season.HeldAtLastEnd = [.. _season.Owners];
        _season.LastEndAt = now;
        // A force that owns no city at this point is marked -1, the others 1.
        for (int force = 1; force <= ForceRules.Forces; force++)
            _season.Forces[force - 1].Status = _season.Owners.Contains(force) ? 1 : -1;
        _fronts.Clear();
    }

    private void Act(string uid, long now)
    {
        var bot = _season.Fighters[uid];
        Draw(now, uid);
        // The default time of the next act, set first so that the branches below can replace it. A
        // bot in a fight does nothing but wait for it.
        bot.ActAt = now + _random.Next(_rules.Bot("actMin"), _rules.Bot("actMax"));
        var (battle, phaseEnd) = _rules.PhaseAt(_dates, now);
        if (bot.Status == ForceFighter.Fighting) { }
        else if (bot.Path.Count > 0)
            Walk(bot, now);
        else if (!battle)
            bot.ActAt = phaseEnd + _random.Next(0, _rules.Bot("actMax"));
        else if (bot.Status == ForceFighter.OnMap)
            Advance(bot, now);
        else
            Wait(uid, bot, now);
        _bots.Enqueue(uid, bot.ActAt);
    }

    /// <summary>One hop for each move time.</summary>
    private void Walk(ForceFighter bot, long now)
    {
        bot.Pos = bot.Path[0];
        bot.Path.RemoveAt(0);
        bot.MoveAt = now;
        // Another hop waits for the move time; after the last one the default from Act stands.
        if (bot.Path.Count > 0)
            bot.ActAt = now + (long)Math.Ceiling(_rules.MoveTime);
    }

    /// <summary>On the map in a battle: join the city it stands in, or set off for the front.</summary>
    private void Advance(ForceFighter bot, long now)
    {
        int hp = _rules.HpAt(bot, now);
        // Too weak to fight, it stays put and tries again at its next act.
        if (hp < _rules.Int("joinHp"))
            return;
        bool own = _season.OwnerOf(bot.Pos) == bot.Force;
        if (!_rules.IsHome(bot.Pos) && _random.Next(100) < _rules.Bot("joinChance"))
        {
            ForceFighters.SetHp(bot, hp, now);
            bot.Status = ForceFighter.InCity;
            bot.Side = own ? ForceFighter.Defending : ForceFighter.Attacking;
            bot.JoinedAt = now;
            return;
        }
        // A coin decides between defending and attacking. Without a front of that kind the bot
        // idles until its next act.
        var fronts = FrontsOf(bot.Force, defend: _random.Next(2) == 0);
        if (fronts.Count == 0)
            return;
        int target = fronts[_random.Next(fronts.Count)];
        // The route may only lead through cities of its own force; without one the bot stays where
        // it is.
        if (_rules.Map.Path(bot.Pos, target, city => _season.OwnerOf(city) == bot.Force) is { } path)
        {
            (bot.Path, bot.MoveAt) = (path, now);
            bot.ActAt = now + (long)Math.Ceiling(_rules.MoveTime);
        }
    }

    /// <summary>Waiting in a city: attack someone free on the other side, or now and then leave.</summary>
    private void Wait(string uid, ForceFighter bot, long now)
    {
        if (_random.Next(100) < _rules.Bot("attackChance"))
        {
            var foes = _season
                .In(bot.Pos)
                .Where(other =>
                    other.Fighter.Status == ForceFighter.InCity
                    && other.Fighter.Side != bot.Side
                    && other.Fighter.Force != bot.Force
                )
                .ToList();
            // With nobody free to attack, the act goes on to the chance of leaving.
            if (foes.Count > 0)
            {
                var (foe, _) = foes[_random.Next(foes.Count)];
                // No report will come for this fight, even against a player, so Settle decides it
                // by strength.
                ForceFighters.Start(_rules, _season, uid, foe, now, awaitsReport: false);
                return;
            }
        }
        if (_random.Next(100) < _rules.Bot("leaveChance"))
            (bot.Status, bot.Side) = (ForceFighter.OnMap, 0);
    }

    private List<int> FrontsOf(int force, bool defend)
    {
        if (!_fronts.TryGetValue((force, defend), out var fronts))
            _fronts[(force, defend)] = fronts = ForceWar.Fronts(_rules, _season, force, defend);
        return fronts;
    }
}
