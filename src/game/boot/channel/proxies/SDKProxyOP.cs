/*
 * Connects the game to one channel's SDK by overriding the steps of SDKProxy. StartSdk reports the
 * SDK as ready itself once TryInit succeeds. A login answer is unpacked into a token and ssoid for
 * ValidateSession, and CallbackSession then decides whether that id stands.
 */
namespace Vantor.Boot;

/// <summary>The channel of site 28.</summary>
public sealed class SDKProxyOP : SDKProxy
{
    protected override void StartSdk()
    {
        if (TryInit(new() { ["sec"] = PlatformText(0) }))
            QVInit.OnSDKInited(true);
    }

    protected override void DoLogin() => CheckedLogin();

    protected override void CallbackLogin(string data)
    {
        int result = _GetCallbackResult(data, out var answer);
        // Results -3 to -1 show the answer's own text; other failures become a number, so 5 gives
        // 2005 and -4 gives 1996.
        if (result != 0)
            _LoginError(result is >= -3 and <= -1 ? answer.GetString("data") : result + 2000);
        else if (Require(answer, "data", 3000, out string inner))
        {
            // The "data" value is itself JSON text, hence this second decode before token and
            // ssoid can be read.
            if (Json.TryDecodeObject(inner) is not { } session)
                _LoginError(3001);
            else if (
                Require(session, "token", 3002, out string token) && Require(session, "ssoid", 3003, out string id)
            )
                ValidateSession([("platform", "oppo"), ("token", token), ("ssoid", id)], id);
        }
    }

    protected override void CallbackSession(ref string? result, ref string? id) => id = result == "ok" ? id : null;

    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) =>
        ParseAmount(data) is not { } amount
            ? null
            : new JsonObject
            {
                ["order"] = orderId,
                ["amount"] = amount,
                ["name"] = item.Name,
                ["desc"] = item.Desc,
                ["url"] = NotifyUrl(1),
            };

    protected override void CallbackPay(string data)
    {
        ProcessingMask.Hide();
        if (_GetCallbackResult(data, out _) == 0)
            TipPaid();
        else
            TipUnpaid(L.WM_IOS_SK_CANCEL);
    }

    protected override void DoExit(bool withUI) => CheckedExit(withUI);

    protected override void CallbackExit(string data)
    {
        // Result 1 leaves the game running; other results queue WorkQuit.
        if (_GetCallbackResult(data, out _) != 1)
            _DelayWork(WorkQuit, 0);
    }

    protected override void DoExtraData(string? type) => SendRoleDataWithRegTime();
}
