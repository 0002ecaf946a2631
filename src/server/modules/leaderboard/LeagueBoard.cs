namespace Vantor.Server;

// The league's ranking, one tier at a time.
public static class LeagueBoard
{
    private const int NoEarlierRank = -1;

    /// <summary>The players of the asked tier, or of the caller's own, best first.</summary>
    [Api("leaderboard.getLeagueList")]
    private static JsonObject GetLeagueList(Call call)
    {
        var board = Board.Of(call);
        var midnight = board.Midnight;
        var standings = Leagues.Standings(call);
        var tier =
            call.Args.OptionalInt("league", 0, Leagues.King)
            ?? standings.FirstOrDefault(it => it.Entry.Uid == call.Player.Id).Tier;
        var rows = new JsonArray();
        foreach (
            var (entry, place) in standings.Where(it => it.Tier == tier && tier > 0).Select((it, i) => (it.Entry, i))
        )
        {
            var row = new JsonObject
            {
                ["rank"] = place + 1,
                ["uid"] = entry.Uid,
                ["nickname"] = entry.Name,
                ["head"] = entry.Head,
                ["exp"] = entry.Exp,
                // Only a place in the same tier says whether he rose or fell in this list.
                ["l_rank"] =
                    midnight.LeagueTier.GetValueOrDefault(entry.Uid, -1) == tier
                        ? midnight.LeaguePlace[entry.Uid]
                        : NoEarlierRank,
                ["achieve_point"] = entry.Honour,
                ["score"] = entry.Score,
                ["mcnt"] = entry.Battles,
                ["cvc"] = entry.Streak,
            };
            if (entry.WinRate >= 0)
                row["wrate"] = entry.WinRate;
            board.AddGuild(row, entry.GuildId);
            rows.Add(row);
        }
        return new() { ["lv"] = tier, ["players"] = rows };
    }
}
