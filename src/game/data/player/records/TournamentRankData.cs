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

    // TODO(screens): answer the tier that the tournament window shows.
    public int PlayerLeague => VZPlayerManager.Me.mTournamentRank;
}
