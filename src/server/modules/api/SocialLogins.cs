namespace Vantor.Server;

/// <summary>Which player a social account is bound to.</summary>
public sealed class SocialAccount : Document
{
    public string Uid { get; set; } = "";

    /// <summary>The digest of the network's proof of sign-in, which a later sign-in must show to be offered the game.</summary>
    public string Proof { get; set; } = "";

    public static string Digest(string proof) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(proof)));
}

// Logging in with a social account, and moving this device to the account that the login offered.
public static class SocialLogins
{
    private const int NotOffered = -1;
    private const int TooManyAccounts = -2;

    [Api("api.loginSocial")]
    private static JsonObject LoginSocial(Call call)
    {
        var player = call.Player;
        var device = OwnDevice(call);
        var name = call.Args.Text("sns_uid", 256);
        var proof = SocialAccount.Digest(call.Args.Text("sns_token", 256));
        Args.Require(name.Length > 0, "sns_uid");
        var id = $"{call.Args.Int("site_id")}:{name}";
        var account = call.Db.Find<SocialAccount>(id);
        var reply = new JsonObject
        {
            ["login"] = true,
            ["sns_bind"] = account is not null,
            ["same"] = account?.Uid == player.Id,
            ["device_bind_sns"] = player.SocialAccountId is not null,
        };

        if (account is not null)
        {
            // A social id is no secret, so the game behind it goes only to a sign-in with the same proof.
            if (account.Proof != proof)
                return new() { ["login"] = false };
            reply["sns_bind_uid"] = player.OfferedUid = account.Uid;
            return reply;
        }
        if (call.Args.Int("createnew", 0, 1) == 1)
        {
            if (++device.AccountsMade > Device.MostAccounts)
                throw new Refusal(TooManyAccounts);
            player = Accounts.Create(call);
            device.Uid = player.Id;
        }
        player.SocialAccountId ??= call
            .Db.Add(
                new SocialAccount
                {
                    Id = id,
                    Uid = player.Id,
                    Proof = proof,
                }
            )
            .Id;
        return reply;
    }

    [Api("api.updateDeviceToken")]
    private static JsonObject MoveDevice(Call call)
    {
        var target = call.Args.Text("uid");
        if (target != call.Player.OfferedUid)
            throw new Refusal(NotOffered);
        OwnDevice(call).Uid = target;
        return [];
    }

    private static Device OwnDevice(Call call)
    {
        var device = call.Db.Get<Device>(Device.KeyOf(call.Args));
        Args.Require(device.Uid == call.Player.Id, "device_id");
        return device;
    }
}
