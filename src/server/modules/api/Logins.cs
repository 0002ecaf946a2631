namespace Vantor.Server;

/// <summary>The server list and the login by device.</summary>
public static class Logins
{
    public const int ServerId = 1;
    private const int UnderAttack = -1;

    [Api("api.getServers", Anonymous = true)]
    private static JsonObject GetServers(Call call)
    {
        var players = PlayerIndex.Of(call).Players(call).Select(player => player.Standing);
        var server = new JsonObject
        {
            ["server_id"] = ServerId,
            ["name"] = $"Vantor Bay#{ServerId}",
            ["players"] = PlayerIndex.Of(call).Count(call),
            ["online"] = players.Count(player => player.IsOnline(call.Now)),
        };
        var device = call.Db.Find<Device>(Device.KeyOf(call.Args));
        if (device is not null)
        {
            var player = call.Db.Get<Player>(device.Uid);
            server["username"] = player.Nickname;
            server["exp"] = player.Exp;
            server["head"] = player.Head;
        }
        return new()
        {
            ["servers"] = new JsonArray(server),
            ["last_play"] = device is null ? -1 : ServerId,
            ["offlm"] = true,
            ["idv"] = RealNames.IdentityState(call),
        };
    }

    [Api("api.loginDevice", Anonymous = true)]
    private static JsonObject LoginDevice(Call call)
    {
        call.Args.Int("server_id", ServerId, ServerId);
        var device = call.Db.GetOrAdd<Device>(Device.KeyOf(call.Args));
        var player = call.Db.Find<Player>(device.Uid) ?? NewAccount(call, device);
        device.Uid = player.Id;

        if (player.IsUnderAttack(call.Now))
            return new() { ["login"] = UnderAttack, ["left_time"] = player.HeldUntil - call.Now };
        // The village is its owner's again, and a raid that the last session left open is over: one that was fought
        // is kept for the report that the game has kept of it.
        player.HeldBy = null;
        CutOffBattles.CutOff(call, player);
        Match.Close(call.Db, player);

        // A player has one session, so a second login ends the first.
        call.Db.Remove<Session>(player.SessionId);
        var session = call.Db.Add(new Session { Uid = player.Id, LoginTime = call.Now });
        player.SessionId = session.Id;
        player.SeenAt = call.Now;
        foreach (var hook in Handlers.OnLogin)
            hook(call, player);
        return new()
        {
            ["login"] = 0,
            ["u"] = session.Id,
            ["t"] = session.LoginTime,
            ["uid"] = player.Id,
            ["nickname"] = player.Nickname,
        };
    }

    /// <summary>A device that plays an account the store cannot find has lost it to damage; a new one would hide that.</summary>
    private static Player NewAccount(Call call, Device device) =>
        device.Uid == ""
            ? Accounts.Create(call)
            : throw call.Server.Store.Damaged(
                $"{call.Server.Store.FilePath} has lost the account {device.Uid} that device {device.Id} plays. Keep "
                    + "that file as it is, and put a copy of it from before in its place."
            );
}
