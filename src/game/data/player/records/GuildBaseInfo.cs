namespace Vantor.Data;

/// <summary>What identifies a guild on screen.</summary>
public class GuildBaseInfo
{
    public string? UnionID;
    public string? UnionName;
    public int BannerId;

    /// <summary>Null when the id or the name is empty.</summary>
    public static GuildBaseInfo? Create(string? id, string? name, int banner) =>
        string.IsNullOrEmpty(id) || string.IsNullOrEmpty(name)
            ? null
            : new GuildBaseInfo
            {
                UnionID = id,
                UnionName = name,
                BannerId = banner,
            };

    public void CopyFrom(GuildBaseInfo other)
    {
        UnionID = other.UnionID;
        UnionName = other.UnionName;
        BannerId = other.BannerId;
    }
}

/// <summary>A row of a guild leaderboard.</summary>
public class GuildRankData : GuildBaseInfo
{
    public int Rank;
    public int OldRank;
    public int ReputationPoint;
    public int Level;
    public int MemberCount;
    public int MaxCount;
}

/// <summary>A guild offered for joining.</summary>
public class GuildJoinData : GuildBaseInfo
{
    public int ReputationPoint;
    public int Level;
    public int MemberCount;
    public int MaxCount;
    public int RequirementId;
}
