namespace Vantor.Server;

// The session's clock and signs of life: the server time, the heartbeat, going offline, and the client's log.
public static class Sessions
{
    private const int MaxLogLength = 2000;

    /// <summary>The client's features that this server turns on.</summary>
    [Flags]
    private enum Switches
    {
        LayoutEdit = 1,
        League = 2,
        GiftCode = 4,
        Reboot = 8,
        FriendRequest = 32,
        BossBattle = 64,
        DiceBoard = 128,
        EmpireWar = 256,
        SuperRevenge = 512,
        EmpireMelee = 1024,
        HeroPatrol = 2048,

        // Opens the challenge, and points the rank button at the glory tab.
        ServerRule1 = 4096,
        Collect = 8192,
        Tiles = 16384,
    }

    [Api("api.getServerTS")]
    private static JsonObject GetServerTime(Call call) =>
        new() { ["server_ts"] = call.Now, ["st"] = Enum.GetValues<Switches>().Sum(bit => (int)bit) };

    [Api("api.heartbeat")]
    private static JsonObject Heartbeat(Call call)
    {
        call.Player.SeenAt = call.Now;
        CityWar.CatchUpAll(call);
        // A player may play for a day of each UTC day, over however many logins; the time left counts down from what
        // the online clock has counted today. This server makes no one rest when it is spent.
        long played = OnlineBonus.PlayedToday(call);
        return new() { ["offlinets"] = Math.Max(0, TimeSpan.SecondsPerDay - played), ["tips"] = 0 };
    }

    [Api("api.offline")]
    private static JsonObject GoOffline(Call call)
    {
        call.Player.SeenAt = 0;
        OnlineBonus.StopOnline(call);
        return [];
    }

    [Api("api.clientLog", Anonymous = true)]
    private static JsonObject ClientLog(Call call)
    {
        // Logged as JSON, so that a report cannot forge lines or send terminal codes.
        var text = call.Args.Json["log"]?.ToJsonString() ?? "";
        call.Server.Log("client reports " + text[..Math.Min(text.Length, MaxLogLength)]);
        return [];
    }
}
