namespace Vantor.Server;

/// <summary>
/// The ranked rivals' own league battles, lived on the server clock inside the call, only with timed acts on. Each
/// rival with a player's honour for the league fights up to a player's tries a day, at times drawn from a stream of his
/// seed and the day, and wins the more often the further his score stands below his form; so the tiers fill again
/// after each season's fall back, and the board moves from day to day. The same clock gives the same battles however
/// the calls fall, so a refused call lives the same ones as the next.
/// </summary>
public static class RivalLeagueLife
{
    private const int Day = 86400;

    /// <summary>Battles fall on the hour's sixths, so that most calls find none due and do nothing.</summary>
    private const int Slot = 600;
    private const int MostForm = 2_500;

    /// <summary>How far below his form a rival stands to win nearly always.</summary>
    private const double FormReach = 1_000;
    private const double LeastChance = 0.1;

    /// <summary>Lives the battles due from the last catch-up to <paramref name="until"/>, never more than a day of them.</summary>
    public static void Live(Call call, LeagueSeason season, long until)
    {
        long from = Math.Max(season.RivalsLivedUntil, until - Day);
        // The first battle at or after from is on a slot; none lies before until when that slot does not.
        bool due = season.RivalsLivedUntil >= 0 && (from + Slot - 1) / Slot * Slot < until;
        if (call.Server.TimedActs && due)
        {
            var rules = call.Content.Table("GameSettingAssets");
            int honour = (int?)rules["LeagueBattleAPLimit"] ?? 0;
            int tries = ((int?)rules["LeagueBattleFreeTimes"] ?? 0) + ((int?)rules["LeagueBattleGemTimes"] ?? 0);
            foreach (var rival in Roster.Of(call).Members(call.Db).Where(rival => rival.Honour >= honour))
                Live(rival, from, until, tries);
        }
        season.RivalsLivedUntil = Math.Max(season.RivalsLivedUntil, until);
    }

    private static void Live(RankedRival rival, long from, long until, int tries)
    {
        int form = new Random(unchecked(rival.Seed * 7919 + 1)).Next(0, MostForm);
        for (long day = from - from % Day; day < until; day += Day)
            foreach (var battle in Battles(rival, day, tries).Where(it => it.At >= from && it.At < until))
            {
                double chance = Math.Clamp(0.5 + (form - rival.LeagueScore) / FormReach, LeastChance, 1 - LeastChance);
                int stars =
                    battle.Win >= chance ? 0 : 1 + (battle.Second < chance ? 1 : 0) + (battle.Third < chance ? 1 : 0);
                rival.KeepPast(rival.InLeague ? Leagues.TierOf(rival.LeagueScore) : 0);
                rival.Count(stars);
                rival.Reached(Leagues.TierOf(rival.LeagueScore));
            }
    }

    /// <summary>
    /// The rival's battles of one day in time order, each with the draws that decide its stars, from a stream of that
    /// day alone.
    /// </summary>
    private static IEnumerable<Battle> Battles(RankedRival rival, long day, int tries)
    {
        var random = new Random(unchecked(rival.Seed * 1_000_003 ^ (int)(day / Day)));
        int count = random.Next(1, tries + 1);
        var battles = new Battle[count];
        for (int i = 0; i < count; i++)
            battles[i] = new(
                day + random.Next(Day / Slot) * (long)Slot,
                random.NextDouble(),
                random.NextDouble(),
                random.NextDouble()
            );
        return battles.OrderBy(it => it.At);
    }

    private readonly record struct Battle(long At, double Win, double Second, double Third);
}
