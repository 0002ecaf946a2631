/*
 * Fetches, caches and groups the leaderboard of each racer in the dice race. GetUnitLeaderboard
 * hands the open window the rows held in the unit, or sends a GetLeaderboard whose reply is read
 * into that same ActivityRankData before the window is called. CreateList turns such data into
 * groups, and OnVoted writes the player's new score into the held row between fetches.
 */
namespace Vantor.Events;

// Each racer's leaderboard: kept for half a minute, and grouped by the brackets that the players' scores reach.
public sealed partial class Monopoly
{
    private const long FreshSeconds = 30;

    public sealed partial class _UnitData
    {
        public ActivityRankData rankData = new() { StepScores = [] };
    }

    /// <summary>
    /// Leaves the row's rank and place alone, so the order can change only with the next fetch;
    /// without a row for the player nothing happens.
    /// </summary>
    partial void OnVoted(_UnitData unit, int vote)
    {
        string me = VZPlayerManager.Me.GUID;
        if (Array.Find(unit.rankData.RankPlayers, row => row.UID == me) is { } mine)
            mine.Score = vote;
    }

    /// <summary>Shows a racer's leaderboard: from the cache when it is fresh, else from the server.</summary>
    public void GetUnitLeaderboard(QVObjectID id)
    {
        if (!_units.TryGetValue(id, out var unit))
            return;
        var data = unit.rankData;
        // The time is stamped when the request is built, not when its reply comes: asked at 1000,
        // the cache serves calls up to 1029, and one at 1030 asks again.
        if (QVGlobal.ServerTimeStamp - data.LastRequestTime < FreshSeconds)
            MonopolyUI.instanceIfOpen?.GetLeaderboardCallBack(id, data);
        else
            _ = new GetLeaderboard(id, data, () => MonopolyUI.instanceIfOpen?.GetLeaderboardCallBack(id, data));
    }

    /// <summary>
    /// The brackets of a racer's leaderboard: ranked players by the brackets their rank lies in and the largest score
    /// step they reach, then those ranked beyond every bracket, then the unranked. None without rewards or rows.
    /// </summary>
    public static List<AcUI.LBH>? CreateList(ActivityRankData? rankData)
    {
        if (rankData?.SpecialRankRewards is not { } brackets || rankData.RankPlayers is not { } players)
            return null;
        // With no brackets this is 0, so the loop below takes nobody and ranked players go to the
        // group beyond.
        int last = brackets.Length == 0 ? 0 : brackets.Max(bracket => bracket.End);
        var groups = new List<AcUI.LBH>();
        AcUI.LBH? current = null;
        int i = 0;
        // Counts on ranked rows coming before those of rank 0; i carries on into the two later
        // passes, each starting where the last stopped.
        for (; i < players.Length && players[i].Rank >= 1 && players[i].Rank <= last; i++)
        {
            var player = players[i];
            int[] within =
            [
                .. Enumerable
                    .Range(0, brackets.Length)
                    .Where(j => brackets[j].Start <= player.Rank && player.Rank <= brackets[j].End),
            ];
            // Brackets may overlap, and the score picks among them. With ranks 1 to 10 at step 100
            // and 1 to 3 at step 500, rank 2 with a score of 300 lies in both but gets 100; a
            // score of 50 gets 0.
            int step = within.Select(j => brackets[j].Step).Where(s => player.Score >= s).DefaultIfEmpty(0).Max();
            // Only the latest group can grow, so like players parted by a differing one land in
            // two groups.
            if (current != null && current.Equals(step, 0, within))
                current.end = player.Rank;
            else
                groups.Add(current = new AcUI.LBH(step, 0, within, player.Rank));
            current.players.Add(player);
        }
        if (i < players.Length && players[i].Rank > last)
        {
            var beyond = new AcUI.LBH(0, 0, [], players[i].Rank);
            for (; i < players.Length && players[i].Rank != 0; i++)
            {
                beyond.players.Add(players[i]);
                beyond.end = players[i].Rank;
            }
            groups.Add(beyond);
        }
        if (i < players.Length)
        {
            var unranked = new AcUI.LBH(0, 0, [], 0);
            unranked.players.AddRange(players.Skip(i));
            groups.Add(unranked);
        }
        return groups;
    }

    /// <summary>A racer's leaderboard: its top voters, those near the player, and those who pushed it back.</summary>
    public sealed class GetLeaderboard : CommonWWWEvent
    {
        private readonly ActivityRankData _data;
        private readonly Action _done;

        public GetLeaderboard(QVObjectID id, ActivityRankData data, Action done)
            : base("event.getRaceLeaderboard")
        {
            (_data, _done) = (data, done);
            AddData("id", (int)id);
            // Rewards are asked for only while none are held; Read keeps the held ones when a
            // reply brings none.
            AddData("withReward", data.SpecialRankRewards is not { Length: > 0 });
            data.LastRequestTime = QVGlobal.ServerTimeStamp;
        }

        public override void response(int code)
        {
            Read(RecvData, _data);
            _done();
        }

        public static void Read(JsonObject reply, ActivityRankData data)
        {
            if (reply.GetList("red") is { } red)
            {
                int rank = data.Rank;
                ActivityRankPlayer.ToRankPlayers(red, ref rank, out var top);
                int sent = reply.GetInt("rank", -1),
                    mine = Array.FindIndex(top, row => row.UID == VZPlayerManager.Me.GUID);
                // The server's rank wins; without it the place among the top rows counts, index 2
                // giving 3, and failing both the earlier rank stays.
                data.Rank =
                    sent != -1 ? sent
                    : mine >= 0 ? mine + 1
                    : data.Rank;
                List<ActivityRankPlayer> all = [.. top];
                foreach (var key in (string[])["near", "black"])
                    if (reply.GetList(key) is { } more)
                    {
                        ActivityRankPlayer.ToRankPlayers(more, ref rank, out var rows);
                        all.AddRange(rows);
                    }
                data.RankPlayers = [.. all];
            }
            else
                (data.RankPlayers, data.Rank) = ([], 0);
            if (reply.GetList("rewards") is { } rewards)
                data.SpecialRankRewards = ActivityRankReward.ToSpecialRankRewards(rewards);
        }
    }
}
