namespace Vantor.Server;

// The ways into a raid. The raid itself is `RaidBattles`'.
public static class RaidSearches
{
    private const int NotAFriend = -1;
    private const int FriendMatchTooSoon = -2;

    /// <summary>How long a raid suffered may be avenged, as the log offers it.</summary>
    private const int RevengeSeconds = 16 * 86400;

    /// <summary>How long after one friendly battle the next may start.</summary>
    private const int FriendMatchPause = 60;

    [Api("api.searchOpponent")]
    private static JsonObject SearchOpponent(Call call)
    {
        var match = Matchmaking.FindFor(call);
        var reply = new JsonObject { ["opponent_id"] = match.DefenderId, ["battle_id"] = match.BattleId };
        if (match.Rival is not null)
            reply["npc"] = 1;
        // An activity's special task, while one is open, is the one that the raid plays.
        match.ActivityTask = ActivityTasks.OfferTask(call, reply);
        if (match.ActivityTask is null)
            call.Own<Raiding>().RaidTask.Offer(call, reply);
        GuildMelee.Offer(call, match, reply);
        return match.Stakes.AddTo(reply);
    }

    /// <summary>
    /// Each raid suffered may be avenged once, but a revenge may not. A refusal without "data" says so. With "check" it
    /// only says whether the target may be attacked now, and opens nothing, so that a shielded player is asked to give
    /// up his shield only for a revenge that can start.
    /// </summary>
    [Api("api.revenge")]
    private static JsonObject Revenge(Call call)
    {
        var check = call.Args.OptionalInt("check", min: 0, max: 1) == 1;
        var battle = call.Db.Find<BattleRecord>(call.Args.Text("battle_id"));
        if (
            battle is not { Type: BattleKind.Match, Revenged: false }
            || (battle.DefenderId, battle.AttackerId) != (call.Player.Id, call.Args.Text("appoint_uid"))
            || battle.Time + RevengeSeconds < call.Now
        )
            return new() { ["ret"] = false };

        if (!check)
            Match.Close(call.Db, call.Player);
        var target = call.Db.Get<Player>(battle.AttackerId);
        if (Matchmaking.Protection(target, call.Now) is { } status)
            return Reply.Of(
                new { ret = false, data = new { status, time = Math.Max(0, target.ShieldEndTime - call.Now) } }
            );
        if (check)
            return new() { ["ret"] = true };

        battle.Revenged = true;
        var match = Match.Against(call, target, BattleKind.Revenge);
        return new() { ["ret"] = true, ["data"] = match.Stakes.AddTo(new() { ["battle_id"] = match.BattleId }) };
    }

    [OnLogin]
    private static void NoteClientVersion(Call call, Player player) =>
        player.ClientVersion = call.Args.OptionalInt("version") ?? player.ClientVersion;

    /// <summary>A practice battle against a friend's village, which nobody holds and nothing is taken from.</summary>
    [Api("api.friendMatch")]
    private static JsonObject FriendMatch(Call call)
    {
        var me = call.Player;
        var id = call.Args.Text("uid", 32);
        if (!call.Own<FriendList>().Friends.Contains(id) || call.Db.Find<Player>(id) is not { } friend)
            throw new Refusal(NotAFriend);
        var raiding = call.Own<Raiding>();
        if (raiding.NextFriendMatch > call.Now)
            throw new Refusal(FriendMatchTooSoon, new() { ["time"] = raiding.NextFriendMatch });
        Match.Close(call.Db, me);
        raiding.NextFriendMatch = call.Now + FriendMatchPause;
        Fight.Begin(call);
        var match = raiding.Match = new Match
        {
            Kind = BattleKind.Friend,
            DefenderId = friend.Id,
            Stakes = Stakes.None,
            Loot = Loot.None,
        };
        return new() { ["battle_id"] = match.BattleId };
    }
}
