namespace Vantor.Net;

/// <summary>
/// Asks the server, before the login, which account this computer played: one of the ids read out of damaged
/// settings, once the server's bindings confirm it, the one that last played from this data folder, or else the one
/// that last played from the server's own folder.
/// </summary>
public sealed class EvtFindAccount : CommonWWWEvent
{
    private readonly Action<FoundAccount?> _answered;

    /// <summary>The account found: its device id, the computer's own id that came with it, its name and town level.</summary>
    public sealed record FoundAccount(string DeviceId, string PhoneId, string Name, int TownLevel);

    public EvtFindAccount(IEnumerable<string> accounts, IEnumerable<string> phones, Action<FoundAccount?> answered)
        : base("api.findAccount", send: 0)
    {
        _answered = answered;
        AddData("site_id", VZPlayerManager.Me.SITE_ID);
        AddData("accounts", JsonList.From(accounts));
        AddData("phones", JsonList.From(phones));
        if (Utility.FolderKey is { } folder)
            AddData("folder", folder);
        if (Utility.DataKey is { } data)
            AddData("data_key", data);
        WorseAgent.PushMessage(this);
    }

    // A server that cannot tell is no reason to stop: the player then hears that nothing was found.
    public override void response(int code) =>
        _answered(
            code == 0 && GetBoolean("found")
                ? new FoundAccount(
                    GetString("device_id"),
                    GetString("phone_id"),
                    GetString("nickname"),
                    GetInteger("level")
                )
                : null
        );
}
