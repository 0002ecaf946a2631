/*
 * Merges ranking rows, join rows and detail pages into one entry per guild id, so that one view
 * can be filled from what another has brought. Each CacheData overload goes through Fill, which
 * finds or creates the entry, copies the base info, replaces the standing and marks the source;
 * the overload then adds the values that only its source has. The FillData overloads go the other
 * way, and return false with the target untouched when the mark they need is missing. Searches
 * scan the same entries.
 */
namespace Vantor.Data;

/// <summary>What the rankings, searches and detail pages have told the client about each guild.</summary>
[AutoRecycle]
public static class EmpireDataCache
{
    private const int MaxSearchResults = 10;

    /// <summary>
    /// Ordered by first insertion; SearchData relies on that to decide which guilds come first.
    /// </summary>
    private static readonly OrderedDictionary<string, Data> sCache = [];

    [Flags]
    public enum FlagDataFilled
    {
        Rank = 1,
        Join = 2,
        Detail = 4,
    }

    /// <summary>
    /// An unknown id gets a new, empty entry with no source marked, so FillData on it returns false
    /// until some CacheData call has filled it.
    /// </summary>
    public static Data GetData(string id)
    {
        if (!sCache.TryGetValue(id, out var entry))
            sCache[id] = entry = new() { UnionID = id };
        return entry;
    }

    public static void CacheData(GuildRankData data)
    {
        var d = Fill(data, FlagDataFilled.Rank, new(data.ReputationPoint, data.Level, data.MemberCount, data.MaxCount));
        (d.mRank, d.mOldRank) = (data.Rank, data.OldRank);
    }

    public static void CacheData(GuildJoinData data) =>
        Fill(
            data,
            FlagDataFilled.Join,
            new(data.ReputationPoint, data.Level, data.MemberCount, data.MaxCount)
        ).mRequirementId = data.RequirementId;

    public static void CacheData(GuildBaseInfo info, GuildDetailData data)
    {
        // The member count comes from the length of the page's member list, not from a count of
        // its own.
        var d = Fill(
            info,
            FlagDataFilled.Detail,
            new(data.ReputationPoint, data.Level, data.guildMemberDetail.Length, data.MaxCount)
        );
        d.mRequirementId = data.RequirementId;
        CopyPage(data, d.mPage);
    }

    public static bool FillData(Data d, GuildRankData data)
    {
        if (!d.mFillFlag.HasFlag(FlagDataFilled.Rank))
            return false;
        data.CopyFrom(d);
        (data.ReputationPoint, data.Level, data.MemberCount, data.MaxCount) = d.mStanding;
        (data.Rank, data.OldRank) = (d.mRank, d.mOldRank);
        return true;
    }

    public static bool FillData(Data d, GuildJoinData data)
    {
        // One source of whatever kind is enough here, because each of them brings the base info
        // and the standing.
        if (d.mFillFlag == 0)
            return false;
        data.CopyFrom(d);
        (data.ReputationPoint, data.Level, data.MemberCount, data.MaxCount) = d.mStanding;
        data.RequirementId = d.mRequirementId;
        return true;
    }

    public static bool FillData(Data d, GuildDetailData data)
    {
        if (!d.mFillFlag.HasFlag(FlagDataFilled.Detail))
            return false;
        (data.ReputationPoint, data.Level, _, data.MaxCount) = d.mStanding;
        data.RequirementId = d.mRequirementId;
        CopyPage(d.mPage, data);
        return true;
    }

    public static bool FillData(Data d, GuildDetailData data, out string? id, out string? name, out int banner)
    {
        bool filled = FillData(d, data);
        (id, name, banner) = filled ? (d.UnionID, d.UnionName, d.BannerId) : (null, null, 0);
        return filled;
    }

    /// <summary>The first guilds whose names contain a text, or null when there are none.</summary>
    public static List<GuildJoinData>? SearchData(string name)
    {
        List<GuildJoinData> found = [];
        // Entries without a name never match, and once ten rows are found the rest of the scan
        // adds nothing.
        foreach (
            var d in sCache.Values.Where(d => d.UnionName?.Contains(name, StringComparison.OrdinalIgnoreCase) == true)
        )
            if (found.Count < MaxSearchResults && new GuildJoinData() is var row && FillData(d, row))
                found.Add(row);
        return found.Count > 0 ? found : null;
    }

    public static bool GetDetail(string? id, GuildDetailData data) =>
        sCache.TryGetValue(id ?? "", out var d) && FillData(d, data);

    /// <summary>Makes the next look at a guild's page ask the server again.</summary>
    public static void RemoveGuildDetailData(string? id) =>
        sCache.GetValueOrDefault(id ?? "")?.mFillFlag &= ~FlagDataFilled.Detail;

    public static void Clear() => sCache.Clear();

    private static Data Fill(GuildBaseInfo info, FlagDataFilled source, Standing standing)
    {
        var d = GetData(info.UnionID ?? "");
        d.CopyFrom(info);
        // Added to the marks already there, so a later source does not hide what an earlier one
        // brought.
        d.mFillFlag |= source;
        d.mStanding = standing;
        return d;
    }

    // The values that only a detail page brings.
    private static void CopyPage(GuildDetailData from, GuildDetailData to)
    {
        (to.Description, to.Stars) = (from.Description, from.Stars);
        (to.PraetorCount, to.ElderCount) = (from.PraetorCount, from.ElderCount);
        (to.ForceID, to.ForceMedalNum) = (from.ForceID, from.ForceMedalNum);
        // A new array, so that replacing an element in the cached list does not change the
        // caller's, or the reverse.
        to.guildMemberDetail = [.. from.guildMemberDetail];
    }

    /// <summary>The values that every source brings; the latest wins.</summary>
    public readonly record struct Standing(int ReputationPoint, int Level, int MemberCount, int MaxCount);

    public sealed class Data : GuildBaseInfo
    {
        public FlagDataFilled mFillFlag;
        public Standing mStanding;
        public int mRank;
        public int mOldRank;
        public int mRequirementId;
        public readonly GuildDetailData mPage = new();
    }
}
