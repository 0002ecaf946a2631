namespace Vantor.Server;

/// <summary>The seasons that one who stands in the league has ended, a player or a ranked rival, kept at each turn.</summary>
public interface ISeasonsPast
{
    /// <summary>The best tier that he has been seen in.</summary>
    int LeagueBest { get; set; }

    /// <summary>The tier in which the last season ended for him, and how many seasons he ended as master or king.</summary>
    int LeagueLast { get; set; }
    int LeagueLegends { get; set; }
}

public static class SeasonsPast
{
    /// <summary>Ends a season in <paramref name="tier"/>.</summary>
    public static void Close(this ISeasonsPast past, int tier)
    {
        past.Reached(tier);
        past.LeagueLast = tier;
        past.LeagueLegends += tier >= Leagues.Master ? 1 : 0;
    }

    /// <summary>Keeps <paramref name="tier"/> as the best when it is, so that a tier held once stays the best after a fall.</summary>
    public static void Reached(this ISeasonsPast past, int tier) => past.LeagueBest = Math.Max(past.LeagueBest, tier);

    /// <summary>
    /// A past drawn for one who stands in <paramref name="tier"/> now and whose earlier seasons nobody saw: a bot, an
    /// arena fighter, a rival when first made.
    /// </summary>
    public static (int Last, int Best, int Legends) Drawn(Random random, int tier)
    {
        int last = Math.Max(0, tier - random.Next(0, 3));
        int best = Math.Min(Leagues.King, Math.Max(tier, last) + random.Next(0, 2));
        return (last, best, tier >= Leagues.Master ? random.Next(1, 4) : 0);
    }
}
