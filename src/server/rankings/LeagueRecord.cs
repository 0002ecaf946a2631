namespace Vantor.Server;

/// <summary>A player's league life: the score and record, today's tries, and the battle under way.</summary>
[SplitFrom(typeof(Player))]
public sealed class LeagueRecord : Document, ISeasonsPast
{
    /// <summary>Whether the player has fought a league battle; until then they have no tier.</summary>
    public bool InLeague { get; set; }
    public int LeagueScore { get; set; }
    public int LeagueBattles { get; set; }
    public int LeagueWins { get; set; }
    public int LeagueStreak { get; set; }

    public int LeagueBest { get; set; }
    public int LeagueLast { get; set; }
    public int LeagueLegends { get; set; }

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
