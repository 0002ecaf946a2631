namespace Vantor.Wars;

/// <summary>One raid of an empire war.</summary>
public sealed class EWLog
{
    public string? battle_id;

    /// <summary>Castle ids in the running war; indices into its players in a past war.</summary>
    public int attacker;
    public int defender;
    public int stars;
    public int get_star;
    public float destroy;
    public long time;

    /// <summary>The attacking side's number.</summary>
    public int unionIndex;

    /// <summary>Whether the raid was recorded: a bot's raid was not.</summary>
    public bool hasReplay;

    public enum SortMode
    {
        ByTimeDesc,
        ByUnionAndAttacker,
    }

    public static EWLog Parse(JsonObject entry) =>
        new()
        {
            battle_id = entry.Has("battle_id") ? entry.GetString("battle_id") : null,
            attacker = entry.GetInt("attacker"),
            defender = entry.GetInt("defender"),
            destroy = entry.GetFloat("destroy"),
            get_star = entry.GetInt("get_star"),
            stars = entry.GetInt("star"),
            time = entry.GetLong("t"),
            unionIndex = entry.GetInt("a_union"),
            hasReplay = entry.GetInt("tape") == 1,
        };

    /// <summary>The comparison of a mode, for the running war or a past one.</summary>
    public static Comparison<EWLog> Sorter(SortMode mode, EmpireWarData data, bool isHistory) =>
        mode == SortMode.ByTimeDesc ? new ByTimeDesc().Compare
        : isHistory ? new ByUnionAndAttackerHistory(data).Compare
        : new ByUnionAndAttacker(data).Compare;

    public sealed class ByTimeDesc : IComparer<EWLog>
    {
        public int Compare(EWLog? x, EWLog? y) => (y?.time ?? 0).CompareTo(x?.time ?? 0);
    }

    /// <summary>The player's side first, then by attacker, each attacker's newest first.</summary>
    public sealed class ByUnionAndAttacker(EmpireWarData data) : IComparer<EWLog>
    {
        public int Compare(EWLog? x, EWLog? y)
        {
            if (x is null || y is null)
                return 0;
            int side = data.CheckIsMyUnion(y.unionIndex).CompareTo(data.CheckIsMyUnion(x.unionIndex));
            if (side != 0)
                return side;
            int attacker = x.attacker.CompareTo(y.attacker);
            return attacker != 0 ? attacker : y.time.CompareTo(x.time);
        }
    }

    /// <summary>Friendly attackers first, then by the attacker's uid, each attacker's newest first.</summary>
    public sealed class ByUnionAndAttackerHistory(EmpireWarData data) : IComparer<EWLog>
    {
        public int Compare(EWLog? x, EWLog? y)
        {
            if (x is null || y is null)
                return 0;
            EWHistoryLogPlayer? a = data.mHisPlayer.ElementAtOrDefault(x.attacker);
            EWHistoryLogPlayer? b = data.mHisPlayer.ElementAtOrDefault(y.attacker);
            int side = (b?.isFriend ?? false).CompareTo(a?.isFriend ?? false);
            if (side != 0)
                return side;
            int uid = string.CompareOrdinal(a?.uid, b?.uid);
            return uid != 0 ? uid : y.time.CompareTo(x.time);
        }
    }
}
