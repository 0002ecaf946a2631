namespace Vantor.Server;

/// <summary>A seeded empire member who is not a <see cref="Player"/>; its village comes from the rival planner.</summary>
public sealed class GuildBot : Document
{
    public string Nickname { get; set; } = "";
    public int Head { get; set; }
    public int Exp { get; set; }
    public int AchievePoint { get; set; }
    public int League { get; set; }
    public int TownLevel { get; set; }
    public string GuildId { get; set; } = "";
    public int Job { get; set; }
    public long JoinedAt { get; set; }
    public long LastSeen { get; set; }
    public int Contribution { get; set; }

    /// <summary>The end of the bot's present visit; <see cref="LastSeen"/> follows the clock until then.</summary>
    public long OnlineUntil { get; set; }

    /// <summary>His share of the empire's stars, which members earn by guild tasks.</summary>
    public int Vitality { get; set; }
    public int TroopsGiven { get; set; }
    public int TroopsReceived { get; set; }

    /// <summary>
    /// He was about at that time: he joined, gave troops or said something in his room there, so that the member list
    /// does not show him away for longer than he has been a member or his last line is old.
    /// </summary>
    public void SeenAt(long at) => LastSeen = Math.Max(LastSeen, at);

    /// <summary>The seed that <see cref="Rivals.Make"/> builds its village from.</summary>
    public int RivalKey { get; set; }

    /// <summary>The village a visitor or a raider finds, the same every time.</summary>
    public Rival Village(GameContent content)
    {
        var rival = Rivals.Make(content, TownLevel, RivalKey);
        (rival.Name, rival.Head, rival.Exp, rival.Honour) = (Nickname, Head, Exp, AchievePoint);
        return rival;
    }
}
