namespace Vantor.Server;

// The two ways into a raid. The raid itself is the replay module's.
public static partial class ApiModule
{
    [Api("api.searchOpponent")]
    private static JsonObject SearchOpponent(Call call)
    {
        var match = Matchmaking.FindFor(call);
        var reply = new JsonObject { ["opponent_id"] = match.DefenderId, ["battle_id"] = match.BattleId };
        if (match.Rival is not null)
            reply["npc"] = 1;
        call.Player.RaidTask.Offer(call, reply);
        return match.Stakes.AddTo(reply);
    }

    /// <summary>Each raid suffered may be avenged once, but a revenge may not. A refusal without "data" says so.</summary>
    [Api("api.revenge")]
    private static JsonObject Revenge(Call call)
    {
        var battle = call.Db.Find<BattleRecord>(call.Args.Text("battle_id"));
        if (
            battle is not { Type: BattleKind.Match, Revenged: false }
            || (battle.DefenderId, battle.AttackerId) != (call.Player.Id, call.Args.Text("appoint_uid"))
        )
            return new() { ["ret"] = false };

        Match.Close(call.Db, call.Player);
        var target = call.Db.Get<Player>(battle.AttackerId);
        if (Matchmaking.Protection(target, call.Now) is { } status)
            return Reply.Of(
                new { ret = false, data = new { status, time = Math.Max(0, target.ShieldEndTime - call.Now) } }
            );

        battle.Revenged = true;
        var match = Match.Against(call, target, BattleKind.Revenge);
        return new() { ["ret"] = true, ["data"] = match.Stakes.AddTo(new() { ["battle_id"] = match.BattleId }) };
    }

    // TODO(social): answer "api.friendMatch", once there are friends to practise against.
    // TODO(screens): answer "api.challenge", "api.SRevenge", their ends and the league, together with the rankings.
}
