namespace Vantor.Server;

/// <summary>
/// Battles that counted as fought but never ended because the game stopped. A login cuts such a battle off; the game
/// then sends its own record of it as the battle's end, which is settled as that end would have been when the battle
/// could last have run, and bounded the same way. A battle of which the game shows no record is given up: all that
/// went into it is spent, and it stands as last reported.
/// </summary>
public static class CutOffBattles
{
    /// <summary>There is no cut-off battle that this end would settle.</summary>
    public const int NothingToSettle = -2;

    /// <summary>Scouting, fighting, and the slack of the last report, as every kind of battle allows.</summary>
    private const int LongestBattle = 30 + 180 + 20;

    /// <summary>Cuts off the player's unended battle at his login; false when there was none.</summary>
    public static bool CutOff(Call call, Player player)
    {
        if (call.Db.Find<Raiding>(player.Id)?.Fight is not { Settles: not null, CutOffAt: null } fight)
            return false;
        fight.CutOffAt = Math.Min(call.Now, fight.Started + LongestBattle);
        fight.Match = call.Db.Get<Raiding>(player.Id).Match;
        return true;
    }

    [Api("replay.endCutOff")]
    private static JsonObject EndCutOff(Call call)
    {
        var api = call.Args.Text("api", maxLength: 64);
        var raiding = call.Own<Raiding>();
        if (raiding.Fight is not { CutOffAt: { } at, Settles: { } settles } fight || settles != api)
            throw new Refusal(NothingToSettle);
        fight.CutOffAt = null;
        if (fight.Match is { } match)
        {
            raiding.Match = match;
            HoldAgain(call, match, fight.Started);
        }
        var due = call.Own<Earnings>();
        var (gold, food) = (due.Gold, due.Food);
        var ended = Handlers
            .Apis[api]
            .Run(new Call(call.Server, call.Db, call.Args.Table("report"), call.Uid) { Now = at });
        // No sync of the village that was in the battle will bring what it won, so the server pays it in itself.
        var (won, wonFood) = (due.Gold - gold, due.Food - food);
        (due.Gold, due.Food) = (gold, food);
        StoreRoom.Pay(call, (int)Math.Min(won, int.MaxValue), (int)Math.Min(wonFood, int.MaxValue));
        if (ended["code"] is { } code && (int)code != Codes.Ok)
            throw new Refusal((int)code, ended);
        return new() { ["end"] = ended };
    }

    /// <summary>
    /// A defender who has not been back since the search still has the village that was raided, so the late report
    /// may sack it. One who has been back plays on his own village, which no late report may change.
    /// </summary>
    private static void HoldAgain(Call call, Match match, long searched)
    {
        if (match.Rival is not null || call.Db.Find<Player>(match.DefenderId) is not { } defender)
            return;
        var back = call.Db.Find<Session>(defender.SessionId) is { } session && session.LoginTime >= searched;
        if (!back && defender.HeldBy is null)
            defender.HeldBy = match.BattleId;
    }

    /// <summary>
    /// Gives up a cut-off battle that no late report settled: what the game cannot show was not put down is spent,
    /// the castle too if it held troops, and the battle stands as its reports left it.
    /// </summary>
    public static void GiveUp(Call call)
    {
        if (call.Uid is null || call.Own<Raiding>().Fight is not { CutOffAt: not null, Settles: not null } fight)
            return;
        var storage = call.Player.Army.Storage;
        foreach (var (id, count) in fight.Stored)
        {
            var held = storage.GetValueOrDefault(id) - ReportBounds.Given(call, call.Player, id);
            var left = Math.Min(held, count - fight.Removed.GetValueOrDefault(id) - fight.Taken.GetValueOrDefault(id));
            if (left <= 0)
                continue;
            if (storage[id] == left)
                storage.Remove(id);
            else
                storage[id] -= left;
            fight.Taken[id] = fight.Taken.GetValueOrDefault(id) + left;
        }
        if (fight.Castle.Count > 0 && !fight.CastleSpent)
            ReportBounds.EmptyCastle(call, fight);
        (fight.Settles, fight.CutOffAt, fight.Match) = (null, null, null);
    }
}
