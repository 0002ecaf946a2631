namespace Vantor.Boot;

/// <summary>The channel of sites 1 and 3, and the desktop's default.</summary>
public sealed class SDKProxyDK : SDKProxy
{
    private static bool ServerChecksLogin => PlatformNumber(0) == 1;
    private static bool ServerMakesOrderId => PlatformNumber(1) == 1;

    protected override void StartSdk()
    {
        _CallDefaultMethod("Init", null);
        QVInit.OnSDKInited(true);
    }

    protected override void CallbackLogin(string data)
    {
        int result = _GetCallbackResult(data, out var answer);
        if (result != 0)
            _LoginError(result == 1 ? answer.GetString("code") : result + 2000);
        else if (Require(answer, "id", 3000, out string id) && Require(answer, "tk", 3001, out string token))
        {
            if (ServerChecksLogin)
                ValidateSession([("platform", "duoku"), ("id", id), ("tk", token)], null);
            else
                QVGlobal.instance.OrNull()?.Get91PassPort(id);
        }
    }

    protected override void CallbackSession(JsonObject ht, ref string? id) =>
        id = ht["ret"] is "ok" ? ht.GetString("id") : null;

    protected override void CallbackLogout(string data) => _DelayWork(WorkRestartGame, 0);

    protected override void CallbackExit(string data) => _DelayWork(WorkQuit, 0);

    protected override void DoPay(ShopItemDatabase.ItemTreasure item) =>
        RequestOrder([("goodsInfo", item.Name), ("sku_unit", 1)], item, !ServerMakesOrderId);

    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId)
    {
        var order =
            orderId == null
                ? Json.TryDecodeObject(data)
                : new JsonObject { ["order"] = orderId, ["amount"] = ParseAmount(data) };
        if (order == null || !order.Has("order") || !order.Has("amount"))
            return null;
        (order["name"], order["acc"]) = (item.Name, Me.DT_ID);
        return order;
    }

    protected override void CallbackPay(string data)
    {
        ProcessingMask.Hide();
        int result = _GetCallbackResult(data, out _);
        if (result == 0)
            TipPaid();
        else if (result != 1)
            _PayError(result);
    }
}
