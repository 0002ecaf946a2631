/*
 * Ranks everyone whose honour reaches ChallengeLog.LeastHonour and sends the whole list, each row
 * with its league tier from Leagues.Standings. The reply also tells the caller whether his own
 * honour is enough and how many tries he has left today.
 */
namespace Vantor.Server;

// The challenge ranking: everyone with enough honour, accounts and rivals alike.
public static partial class LeaderboardModule
{
    private const int BelowTheRanking = -1;

    [Api("leaderboard.getChallengeList")]
    private static JsonObject GetChallengeList(Call call)
    {
        var standings = Leagues.Standings(call).ToDictionary(it => it.Entry.Uid, it => it.Tier);
        // Equal honour is ordered by id, so the order is the same on each call and ranks are never
        // shared: two entries tied at the top get 1 and 2.
        var ranked = Leagues
            .Everyone(call)
            .Where(entry => entry.Honour >= ChallengeLog.LeastHonour)
            .OrderByDescending(entry => entry.Honour)
            .ThenBy(entry => entry.Uid, StringComparer.Ordinal);
        var rows = new JsonArray();
        foreach (var (entry, place) in ranked.Select((entry, i) => (entry, i)))
            rows.Add(
                new JsonObject
                {
                    ["uid"] = entry.Uid,
                    ["rank"] = place + 1,
                    ["s_rank"] = place + 1,
                    ["nickname"] = entry.Name,
                    ["exp"] = entry.Exp,
                    ["achieve_point"] = entry.Honour,
                    ["can"] = 1,
                    ["head"] = entry.Head,
                    ["times"] = 1,
                    ["league"] = standings.GetValueOrDefault(entry.Uid),
                }
            );
        // Tries left stop at 0 even if more were used than the day allows.
        var me = call.Player;
        return new()
        {
            ["players"] = rows,
            ["status"] = me.AchievePoint >= ChallengeLog.LeastHonour ? 0 : BelowTheRanking,
            ["left_time"] = Math.Max(0, ChallengeLog.TriesADay(call) - ChallengeLog.UsedToday(call, me)),
        };
    }
}
