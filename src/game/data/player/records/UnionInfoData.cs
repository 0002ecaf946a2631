/*
 * Holds a player's guild membership and fills it from a reply's guild table. Subclasses extend
 * Read and reuse ReadPairs for their own lists of number pairs.
 */
namespace Vantor.Data;

/// <summary>A player's guild membership.</summary>
public class UnionInfoData : GuildBaseInfo
{
    public bool HasGuild;
    public string? Description;
    public int Job;
    public int RequirementId;
    public int Level;
    public EmpireTeckServerData[]? TeckData;

    /// <summary>Joins the guild that a reply's guild table describes.</summary>
    public virtual void Read(JsonObject guild)
    {
        HasGuild = true;
        UnionID = guild.GetString("union_id");
        UnionName = guild.GetString("name");
        BannerId = guild.GetInt("flag");
        Job = guild.GetInt("role_grade");
        RequirementId = guild.GetInt("restriction");
        Level = guild.GetInt("level", 1);
        // A table without a "skill" list keeps the levels already held, while an empty list
        // replaces them with an empty array.
        TeckData =
            ReadPairs(guild, "skill", (type, level) => new EmpireTeckServerData((EmpireTeckType)type, level))
            ?? TeckData;
    }

    /// <summary>
    /// Turns [[3, 5], [4, 1]] into make(3, 5) and make(4, 1). Entries that are not lists are
    /// skipped.
    /// </summary>
    protected static T[]? ReadPairs<T>(JsonObject table, string key, Func<int, int, T> make) =>
        table.GetList(key)?.OfType<JsonList>().Select(pair => make(pair.GetInt(0), pair.GetInt(1))).ToArray();
}

/// <summary>The level of one guild technology.</summary>
public record struct EmpireTeckServerData(EmpireTeckType teckType, int teckLevel);
