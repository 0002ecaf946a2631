namespace Vantor.Server;

/// <summary>A player's league life: the score and record, today's tries, and the battle under way.</summary>
[SplitFrom(typeof(Player))]
public sealed class LeagueRecord : Document
{
    /// <summary>Whether the player has fought a league battle; until then they have no tier.</summary>
    public bool InLeague { get; set; }
    public int LeagueScore { get; set; }
    public int LeagueBattles { get; set; }
    public int LeagueWins { get; set; }
    public int LeagueStreak { get; set; }

    /// <summary>The best tier that the player has been seen in.</summary>
    public int LeagueBest { get; set; }

    /// <summary>The tier in which the last season ended for him, and how many seasons he ended as master or king.</summary>
    public int LeagueLast { get; set; }
    public int LeagueLegends { get; set; }

    /// <summary>Ends a season in <paramref name="tier"/>.</summary>
    public void Close(int tier)
    {
        Reached(tier);
        LeagueLast = tier;
        LeagueLegends += tier >= Leagues.Master ? 1 : 0;
    }

    /// <summary>Keeps <paramref name="tier"/> as the best when it is, so that a tier held once stays the best after a fall.</summary>
    public void Reached(int tier) => LeagueBest = Math.Max(LeagueBest, tier);

    /// <summary>The server day on which the league tries below were counted.</summary>
    public long LeagueDay { get; set; }
    public int LeagueFreeUsed { get; set; }
    public int LeagueBoughtUsed { get; set; }

    /// <summary>The league battle under way: the opponent and the battle id.</summary>
    public string? LeagueOpponent { get; set; }
    public string? LeagueBattleId { get; set; }

    /// <summary>Free and bought tries left on the server day <paramref name="today"/>, which starts a fresh count.</summary>
    public (int Free, int Bought) TriesLeft(long today, int free, int bought)
    {
        if (LeagueDay != today)
            (LeagueDay, LeagueFreeUsed, LeagueBoughtUsed) = (today, 0, 0);
        return (Math.Max(0, free - LeagueFreeUsed), Math.Max(0, bought - LeagueBoughtUsed));
    }

    /// <summary>Ends the battle under way and counts it: the score never falls below nothing.</summary>
    public void Count(int change, bool won)
    {
        (LeagueOpponent, LeagueBattleId) = (null, null);
        InLeague = true;
        LeagueScore = Math.Max(0, LeagueScore + change);
        LeagueBattles++;
        LeagueWins += won ? 1 : 0;
        LeagueStreak = won ? LeagueStreak + 1 : 0;
    }
}
