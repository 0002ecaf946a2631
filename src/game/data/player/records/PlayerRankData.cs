namespace Vantor.Data;

/// <summary>A row of a player leaderboard.</summary>
public class PlayerRankData : GuildBaseInfo, IComparable<PlayerRankData>, PopupMenu.IData, PopupMenu.IDetailData
{
    const int PointsToBeChallenged = 3000;

    public int Rank;
    public int OldRank;
    public string UID = "";
    public string NickName = "";
    public QVObjectID LogoID;
    public int ReputationPoint;

    /// <summary>The league score, on the glory board, which ranks by it; the row shows it in place of the honour.</summary>
    public int? Score;

    public int Exp;
    public int League;
    public bool CanBeAttacked;
    public int ChallengeTimes;

    public virtual int ChallengeMaxRank => GameSettingAssets.Instance.ChallengeSingleRank;

    public bool IsChallengeAvailable =>
        ReputationPoint >= PointsToBeChallenged && (ChallengeTimes > 0 || Rank <= ChallengeMaxRank);

    public string PlayerId => UID;
    public string PlayerName => NickName;
    public int PlayerLevel => QVUtility.PlayerExp2Level(Exp);
    public GuildBaseInfo? Empire => this;
    public QVObjectID PlayerIcon => LogoID;
    public int PlayerLeague => League;

    /// <summary>The rows in rank order, with a null before each row that does not follow on from the last.</summary>
    public static List<PlayerRankData?> WithGaps(IEnumerable<PlayerRankData> rows) =>
        RankGaps.Insert(rows.Order(), row => row.Rank);

    public int CompareTo(PlayerRankData? other) => Rank.CompareTo(other?.Rank ?? int.MinValue);
}

/// <summary>A row of a leaderboard that spans all servers.</summary>
public class ChallengeRankData : PlayerRankData
{
    public int ServerId;

    public override int ChallengeMaxRank => GameSettingAssets.Instance.ChallengeGlobalRank;
}
