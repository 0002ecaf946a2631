/*
 * Connects the game to a channel that needs no init call here, so StartSdk reports readiness at
 * once. The channel's privacy answer arrives through CallbackExtra, which either continues to
 * login or quits the game. A login result leads to a session check, and an order reply is combined
 * with the player's current role details for the SDK.
 */
namespace Vantor.Boot;

/// <summary>The channel of site 10.</summary>
public sealed class SDKProxyXM : SDKProxy
{
    protected override void StartSdk() => QVInit.OnSDKInited(true);

    protected override void CallbackLogin(string data)
    {
        const int cancelled = 2;
        const int stillRunning = 3;
        int result = _GetCallbackResult(data, out var answer);
        if (result == cancelled)
            CancelLogin();
        else if (result is not (0 or stillRunning))
            _LoginError(result + 2000);
        else if (
            result == 0
            && Require(answer, "uid", 3000, out string id)
            && Require(answer, "sess", 3001, out string session)
        )
            ValidateSession([("platform", "xiaomi"), ("mode", 2), ("session", session), ("uid", id)], id);
    }

    protected override void CallbackSession(JsonObject ht, ref string? id) =>
        id = ht.GetString("ret") == "ok" ? id : null;

    /// <summary>
    /// The mask goes first, whatever the result. Result 4 then reports error 3004; other results
    /// add no message here.
    /// </summary>
    protected override void CallbackPay(string data)
    {
        ProcessingMask.Hide();
        if (_GetCallbackResult(data, out _) == 4)
            _PayError(3004);
    }

    /// <summary>The answer to the channel's own privacy dialog, as plain text.</summary>
    protected override void CallbackExtra(string data)
    {
        if (data == "agreed")
        {
            // Consent is stored before Login is called, so the setting is already in place when
            // the SDK starts the login. Text other than the two known words is ignored.
            Settings.SetInt(PrivacyPolicy.AgreedKey, 1);
            _CallDefaultMethod("Login", null);
        }
        else if (data == "refused")
            QVGlobal.GameQuit(true);
    }

    protected override void CallbackExit(string data) => QVGlobal.GameQuit(true);

    protected override void DoPay(ShopItemDatabase.ItemTreasure item) =>
        RequestOrder([("goodsInfo", item.Name), ("sku_unit", 1)], item, generateOrderId: true);

    /// <summary>
    /// Balance, level, guild and role are read when the reply arrives, not when DoPay ran. A player
    /// without a guild sends an empty partyName.
    /// </summary>
    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) =>
        ParseAmount(data) is not { } amount
            ? null
            : new JsonObject
            {
                ["orderId"] = orderId,
                ["packageId"] = item.Id.ToString("D"),
                ["amount"] = amount,
                ["balance"] = Me.GetGem().ToString(),
                ["level"] = Me.Level.ToString(),
                ["partyName"] = Me.UnionInfo.HasGuild ? Me.UnionInfo.UnionName : "",
                ["roleName"] = Me.GetNickName(),
                ["roleId"] = Me.DT_ID,
                ["zoneName"] = Me.SERVER_NAME,
            };

    /// <summary>
    /// Copies the shared role data into a new object and sets roleLevel there as text.
    /// </summary>
    protected override void DoExtraData(string? type) =>
        _CallDefaultMethod("ExtraMethod", new JsonObject(RoleData()) { ["roleLevel"] = Me.Level.ToString() });
}
