namespace Vantor.Server;

/// <summary>A player's online time today, under the player's id; kept apart since every call moves it.</summary>
public sealed class OnlineClock : Document
{
    /// <summary>The UTC day that the online record counts.</summary>
    public long OnlineDay { get; set; }

    /// <summary>Online bonus stages claimed today.</summary>
    public int OnlineStage { get; set; }

    /// <summary>Seconds online today up to <see cref="OnlineStamp"/>.</summary>
    public long OnlineTotal { get; set; }
    public long OnlineStamp { get; set; }

    /// <summary>The login that the stamp belongs to: time between two logins is not online.</summary>
    public long OnlineSession { get; set; }
}

/// <summary>The online bonus: diamonds for each stage of time spent online in a UTC day.</summary>
public static class OnlineBonus
{
    private const int NoStageLeft = -2;
    private const int WrongStage = -3;
    private const int NotYet = -4;
    private const long Day = TimeSpan.SecondsPerDay;

    /// <summary>A running client calls at least once a minute; a longer silence is time away, not online.</summary>
    private const long MostSilence = 10 * 60;

    /// <summary>
    /// Adds the time since the player's last call of the same login; a new login, a new day, a goodbye or a long
    /// silence starts afresh.
    /// </summary>
    internal static void CountOnline(Call call)
    {
        var player = call.Db.GetOrAdd<OnlineClock>(call.Player.Id);
        long session = call.Args.Long("t"),
            today = call.Now / Day;
        bool stayed = player.OnlineSession == session && call.Now - player.OnlineStamp <= MostSilence;
        if (player.OnlineDay != today)
        {
            (player.OnlineDay, player.OnlineStage) = (today, 0);
            player.OnlineTotal = stayed ? call.Now - today * Day : 0;
        }
        else if (stayed)
            player.OnlineTotal += Math.Max(0, call.Now - player.OnlineStamp);
        (player.OnlineSession, player.OnlineStamp) = (session, call.Now);
    }

    /// <summary>Seconds online in the UTC day under way, over every login of it.</summary>
    internal static long PlayedToday(Call call) =>
        call.Db.Find<OnlineClock>(call.Player.Id) is { } clock && clock.OnlineDay == call.Now / Day
            ? clock.OnlineTotal
            : 0;

    /// <summary>The time after a goodbye is not online, though the login still holds.</summary>
    internal static void StopOnline(Call call) => call.Db.GetOrAdd<OnlineClock>(call.Player.Id).OnlineSession = 0;

    [OnRole]
    private static void AddOnline(Call call, Player player, JsonObject role)
    {
        var clock = call.Db.Find<OnlineClock>(player.Id) ?? new();
        role["online"] = new JsonArray(clock.OnlineStage, clock.OnlineTotal, clock.OnlineStamp);
    }

    [Api("api.rewardOnline")]
    private static JsonObject RewardOnline(Call call)
    {
        var player = call.Db.GetOrAdd<OnlineClock>(call.Player.Id);
        var stages = call.Content.Table("GameSettingAssets")["onlineBounsData"]!.AsArray();
        if (call.Args.Int("stage") != player.OnlineStage + 1)
            throw new Refusal(WrongStage, new() { ["stage"] = player.OnlineStage });
        if (player.OnlineStage >= stages.Count)
            throw new Refusal(NoStageLeft);
        var stage = stages[player.OnlineStage]!;
        if (player.OnlineTotal < (long)stage["bounsTime"]!)
            throw new Refusal(NotYet, new() { ["total"] = player.OnlineTotal, ["online"] = player.OnlineStamp });
        player.OnlineStage++;
        return new() { ["gem"] = call.Player.Gem += (int)stage["bounsGem"]! };
    }
}
