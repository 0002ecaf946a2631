/*
 * Connects the game to a channel that needs a signed order for payment. StartSdk announces
 * readiness when TryInit succeeds, and login turns openId and authToken into a session check.
 * DoPay sends the item's text with the order request, and CallbackOrder combines the reply with
 * local data for the SDK.
 */
namespace Vantor.Boot;

/// <summary>The channel of site 32.</summary>
public sealed class SDKProxyVV : SDKProxy
{
    protected override void StartSdk()
    {
        if (TryInit(new() { ["appid"] = PlatformText(0), ["debug"] = 0 }))
            QVInit.OnSDKInited(true);
    }

    protected override void DoLogin() => CheckedLogin();

    protected override void CallbackLogin(string data)
    {
        // Failures are reported as numbers, so -1 gives 1999; missing openId and authToken have
        // their own codes, 3000 and 3001.
        if (_GetCallbackResult(data, out var answer) is not 0 and var result)
            _LoginError(result + 2000);
        else if (Require(answer, "openId", 3000, out string id) && Require(answer, "authToken", 3001, out string token))
            ValidateSession([("platform", "vivo"), ("token", token), ("ssoid", id)], id);
    }

    protected override void CallbackSession(ref string? result, ref string? id) => id = result == "ok" ? id : null;

    protected override void CallbackLogout(string data) => _DelayWork(WorkRestartGame, 0);

    protected override void DoExit(bool withUI) => _CallDefaultMethod("Exit", "");

    protected override void CallbackExit(string data)
    {
        if (_GetCallbackResult(data, out _) != 1)
            _DelayWork(WorkQuit, 0);
    }

    protected override void DoPay(ShopItemDatabase.ItemTreasure item) =>
        RequestOrder([("item_desc", item.Desc), ("item_name", item.Name)], item, generateOrderId: true);

    /// <summary>
    /// The signature is copied from the reply, not computed here. The amount is read as an int and
    /// sent as text, so 600 becomes "600"; a reply that is not a JSON object gives null.
    /// </summary>
    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) =>
        Json.TryDecodeObject(data) is not { } reply
            ? null
            : new JsonObject
            {
                ["appid"] = PlatformText(0),
                ["order"] = orderId,
                ["url"] = NotifyUrl(1),
                ["amount"] = reply.GetInt("amount").ToString(),
                ["desc"] = item.Desc,
                ["name"] = item.Name,
                ["signature"] = reply["signature"],
                ["openId"] = Me.DT_ID,
            };

    protected override void DoExtraData(string? type) => _CallDefaultMethod("ExtraMethod", RoleData());
}
