/*
 * Tells a chat-banned player the reason and message of the last report held against him and
 * whether he has appealed; anyone else is refused.
 */
namespace Vantor.Server;

// Why a player's chat is banned, and his appeal.
public static class Indictments
{
    private const int NotBanned = -1;

    [Api("report.getIndictDetail")]
    private static JsonObject GetIndictDetail(Call call)
    {
        var state = call.Db.Find<ChatState>(call.Player.Id);
        if (state is null || !ChatBans.IsBanned(state, call.Now))
            throw new Refusal(NotBanned);
        // A ban with no report left still answers, with both texts empty.
        var last = state.Reports.LastOrDefault();
        return new()
        {
            ["reason"] = last?.Reason ?? "",
            ["appeal"] = state.Appealed ? 1 : 0,
            ["message"] = last?.Message ?? "",
        };
    }
}
