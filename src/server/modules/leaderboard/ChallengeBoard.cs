namespace Vantor.Server;

// The challenge ranking: everyone with enough honour, at the places they hold on every other board.
public static class ChallengeBoard
{
    [Api("leaderboard.getChallengeList")]
    private static JsonObject GetChallengeList(Call call)
    {
        var board = Board.Of(call);
        var reply = board.Challenges(call);
        var rows = new JsonArray();
        foreach (var row in board.Everyone.TakeWhile(row => row.Honour >= ChallengeLog.LeastHonour))
        {
            var shown = board.PlayerRow(row, "s_rank");
            shown["times"] = 1;
            rows.Add(shown);
        }
        reply.Remove("ret");
        reply["players"] = rows;
        return reply;
    }
}
