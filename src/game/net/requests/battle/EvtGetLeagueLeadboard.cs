namespace Vantor.Net;

/// <summary>Asks for the ranking of one league tier, or of the player's own.</summary>
public sealed class EvtGetLeagueLeadboard : CommonWWWEvent
{
    private readonly bool _isSelf;
    private readonly int _asked;

    public EvtGetLeagueLeadboard(int leagueIndex, bool isSelf)
        : base("leaderboard.getLeagueList")
    {
        (_asked, _isSelf) = (leagueIndex, isSelf);
        // The server answers with the player's own tier when none is named.
        if (leagueIndex > 0 && !isSelf)
            AddData("league", leagueIndex);
    }

    public override void response(int code) => getData(code);

    /// <summary>Whether rows came.</summary>
    public bool getData(int code)
    {
        if (code != 0)
        {
            TournamentUI.Answered(code, null, 0, _isSelf, _asked);
            return false;
        }
        var rows = (GetArrayList("players") ?? [])
            .OfType<JsonObject>()
            .Select(TournamentRankData.From)
            .OfType<TournamentRankData>();
        var ranking = TournamentRankData.WithGaps(rows);
        int tier = TournamentAssets.ClampTier(RecvData.GetInt("lv"));
        VZPlayerManager.instance.mTournamentRankData = ranking;
        if (ranking.Count > 0 && _isSelf)
        {
            MePlayerData me = VZPlayerManager.Me;
            me.mTournamentRank = tier;
            me.UpdateTourIcon();
        }
        TournamentUI.Answered(code, ranking, tier, _isSelf, _asked);
        return ranking.Count > 0;
    }
}
