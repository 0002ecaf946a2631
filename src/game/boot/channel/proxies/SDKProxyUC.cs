/*
 * Drives a channel whose SDK reports its own initialisation and can log the player out. Startup is
 * completed in CallbackInit, and login passes a session id to ValidateSession without a user id,
 * which CallbackSession later reads from the server's reply. A logout either restarts the game or
 * goes through the exit route, with _restart carrying that choice to CallbackExit.
 */
namespace Vantor.Boot;

/// <summary>The channel of sites 5 and 8.</summary>
public sealed class SDKProxyUC : SDKProxy
{
    // Set when the channel logs the player out: the exit that follows restarts the game instead of quitting.
    private bool _restart;

    protected override void StartSdk() => TryInit(new() { ["gameId"] = PlatformNumber(0) });

    protected override void CallbackInit(string data)
    {
        // Result 1 shows the answer's text; another failure is offset by 3000, so 2 gives 3002.
        if (_GetCallbackResult(data, out var answer) is not 0 and var result)
            _InitError(result == 1 ? answer.GetString("data") : result + 3000);
        else
            ReportReady();
    }

    protected override void DoLogin() => CheckedLogin();

    protected override void CallbackLogin(string data)
    {
        if (_GetCallbackResult(data, out var answer) is not 0 and var result)
            _LoginError(result == 1 ? answer.GetString("data") : result + 2000);
        else if (Require(answer, "data", 3000, out string session))
            ValidateSession([("platform", "uc"), ("sid", session), ("ctor", "TBD")], null);
    }

    protected override void CallbackSession(JsonObject ht, ref string? id)
    {
        // Without "ok" and a ucid, both the id and the site stay as they were.
        if (ht["ret"] is not "ok" || !ht.Has("ucid"))
            return;
        if (ht["creator"] is "WDJ")
            ServerConfig.Instance.siteId = SiteId.WAN_DOU_JIA;
        id = ht.GetString("ucid");
    }

    protected override void CallbackLogout(string data)
    {
        if (_GetCallbackResult(data, out var answer) != 0)
            return;
        // A switch of 1 restarts directly, with no channel exit in between.
        if (answer.GetInt("switch") == 1)
        {
            _DelayWork(WorkRestartGame, 1);
            return;
        }
        _restart = true;
        DoExit(false);
    }

    protected override void DoExit(bool withUI) => CheckedExit(withUI);

    protected override void CallbackExit(string data)
    {
        if (_GetCallbackResult(data, out _) == 1)
            return;
        _DelayWork(_restart ? WorkRestartGame : WorkQuit, 0);
        // Cleared once used, so a later exit quits unless another logout sets it.
        _restart = false;
    }

    protected override void DoPay(ShopItemDatabase.ItemTreasure item) =>
        RequestOrder([("acc", Me.DT_ID)], item, generateOrderId: false);

    /// <summary>
    /// The server's reply is passed on unparsed as the order.
    /// </summary>
    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) => data;

    protected override void DoExtraData(string? type) => SendRoleDataWithRegTime();
}
