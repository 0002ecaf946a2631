namespace Vantor.Server;

/// <summary>What an empire holds for its members: the shop's stock, its guild gifts and the leader's weekly packages.</summary>
[SplitFrom(typeof(Guild))]
public sealed class GuildVault : Document
{
    /// <summary>Shop stock by article id.</summary>
    public Dictionary<int, int> Stock { get; set; } = [];
    public List<GuildGift> Gifts { get; set; } = [];
    public List<LeaderPackage> Packages { get; set; } = [];

    /// <summary>The week (Monday to Monday, UTC) whose packages <see cref="Packages"/> holds; -1 for none yet.</summary>
    public long PackageWeek { get; set; } = -1;

    /// <summary>The day of the game master's last guild gift.</summary>
    public long MasterGiftDay { get; set; }

    /// <summary>Gift and package ids share one counter, since one call asks for the receivers of either.</summary>
    public int NextGiftId { get; set; } = 1;

    public static GuildVault Of(Transaction db, string guildId) => db.GetOrAdd<GuildVault>(guildId);
}

/// <summary>Diamonds that a number of members may each draw once.</summary>
public sealed class GuildGift
{
    public int Id { get; set; }

    /// <summary>Empty for the game master.</summary>
    public string SenderId { get; set; } = "";
    public string SenderName { get; set; } = "";
    public int SenderHead { get; set; }
    public int SenderExp { get; set; }
    public int SenderJob { get; set; }
    public int Gem { get; set; }
    public int Count { get; set; }

    /// <summary>When it was given; 0 for a gift kept from before this was noted, which is open to every member.</summary>
    public long CameAt { get; set; }
    public long Expiry { get; set; }
    public List<Receiver> Receivers { get; set; } = [];
}

/// <summary>A kind of package that the empire's leader hands out this week, one to a member.</summary>
public sealed class LeaderPackage
{
    public int Id { get; set; }
    public int Config { get; set; }
    public int Total { get; set; }
    public long Expiry { get; set; }
    public List<Receiver> Receivers { get; set; } = [];
}

/// <summary>A member as he stood when he received, so that one who left still shows.</summary>
public sealed record Receiver(string Uid, string Name, int Head, int Job, int Exp);
