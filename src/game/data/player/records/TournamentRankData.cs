namespace Vantor.Data;

/// <summary>A row of the league leaderboard.</summary>
public class TournamentRankData : GuildBaseInfo, PopupMenu.IData, PopupMenu.IDetailData
{
    public string uid = "";
    public string nickName = "";
    public QVObjectID headIcon;
    public int exp;
    public int curRank;
    public int lastRank;
    public int repution;
    public int wrate = -1;
    public int mcnt;
    public int cvc;
    public int score;

    public string PlayerId => uid;
    public string PlayerName => nickName;
    public int PlayerLevel => QVUtility.PlayerExp2Level(exp);
    public GuildBaseInfo? Empire => this;
    public QVObjectID PlayerIcon => headIcon;

    /// <summary>Every row of the ranking is of the tier that the league window shows.</summary>
    public int PlayerLeague => TournamentUI.ShownTier;

    /// <summary>Null for an entry without a uid.</summary>
    public static TournamentRankData? From(JsonObject row)
    {
        if (row.GetString("uid") is not { Length: > 0 } uid)
            return null;
        var data = new TournamentRankData
        {
            uid = uid,
            nickName = row.GetString("nickname"),
            headIcon = (QVObjectID)row.GetInt("head"),
            exp = row.GetInt("exp"),
            curRank = row.GetInt("rank"),
            lastRank = row.GetInt("l_rank", -1),
            repution = row.GetInt("achieve_point"),
            score = row.GetInt("score"),
            wrate = row.GetInt("wrate", -1),
            mcnt = row.GetInt("mcnt"),
            cvc = row.GetInt("cvc"),
        };
        if (row.Has("union_id"))
            (data.UnionID, data.UnionName, data.BannerId) = (
                row.GetString("union_id"),
                row.GetString("name"),
                row.GetInt("flag")
            );
        else
            data.UnionID = "";
        return data;
    }

    /// <summary>The rows in rank order, with a null before each row that does not follow on from the last.</summary>
    public static List<TournamentRankData?> WithGaps(IEnumerable<TournamentRankData> rows) =>
        RankGaps.Insert(rows.OrderBy(row => row.curRank), row => row.curRank, rankBefore: 0);
}
