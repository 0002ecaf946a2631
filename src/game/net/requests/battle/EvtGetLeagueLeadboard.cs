namespace Vantor.Net;

/// <summary>
/// Asks for the ranking of one league tier, or of the player's own. The caller hears the code, the rows (null for a
/// refusal) and the tier that they belong to.
/// </summary>
public sealed class EvtGetLeagueLeadboard : CommonWWWEvent
{
    private readonly Action<int, List<TournamentRankData?>?, int> _answered;
    private readonly bool _isSelf;

    public EvtGetLeagueLeadboard(int leagueIndex, bool isSelf, Action<int, List<TournamentRankData?>?, int> answered)
        : base("leaderboard.getLeagueList")
    {
        (_isSelf, _answered) = (isSelf, answered);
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
            _answered(code, null, 0);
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
        _answered(code, ranking, tier);
        return ranking.Count > 0;
    }
}
