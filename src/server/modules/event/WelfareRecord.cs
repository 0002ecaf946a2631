namespace Vantor.Server;

/// <summary>A player's standing in one benefit offer.</summary>
public sealed class WelfareStanding
{
    /// <summary>The score up to which the rewards have been claimed.</summary>
    public int Received { get; set; }

    /// <summary>The score that earlier rounds of the offer have used up.</summary>
    public int Spent { get; set; }
    public bool Joined { get; set; }

    /// <summary>The festival week, the purchase streak or the rank week that <see cref="Received"/> belongs to.</summary>
    public long Round { get; set; }
}

/// <summary>A month or week card: the day it was bought and the last day its reward was claimed.</summary>
public sealed class WelfareCard
{
    public long BoughtDay { get; set; }
    public int Days { get; set; }
    public long ClaimedDay { get; set; } = -1;

    public int DaysLeft(long today) => (int)Math.Max(0, BoughtDay + Days - today);
}

/// <summary>A player's benefit offers: his standing in each, his cards, and the days he came to play.</summary>
[SplitFrom(typeof(Player))]
public sealed class WelfareRecord : Document
{
    public Dictionary<int, WelfareStanding> Welfare { get; set; } = [];
    public int DaysVisited { get; set; }
    public long LastDayVisited { get; set; }
    public List<long> VisitedDays { get; set; } = [];
    public Dictionary<int, WelfareCard> Cards { get; set; } = [];

    /// <summary>Counts the day once, and keeps the last <paramref name="recent"/> days seen.</summary>
    public void CountVisit(long today, int recent)
    {
        if (LastDayVisited < today)
            (LastDayVisited, DaysVisited) = (today, DaysVisited + 1);
        if (!VisitedDays.Contains(today))
            VisitedDays = [.. VisitedDays.TakeLast(recent - 1), today];
    }
}
