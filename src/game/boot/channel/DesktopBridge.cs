using System.Collections;

namespace Vantor.Boot;

/// <summary>
/// Plays the part of every channel's SDK on the desktop. The account is an id kept in the settings, permissions are
/// granted, and payment is a pretend checkout.
/// </summary>
public sealed partial class DesktopBridge : IJavaBridge
{
    public const string AccountKey = "ChannelAccount";

    private const int Cancelled = 1;

    private static string Account => Utility.StoredRandomId(AccountKey);

    public int Call(string method, string? argument)
    {
        switch (method)
        {
            case "Init":
                Answer("CallbackInit", Result(0));
                break;
            case "Login":
                Answer("CallbackLogin", LoginAnswer());
                break;
            case "Pay":
                Pay(argument ?? "");
                break;
            case "Exit":
                Exit(ask: argument != SDKProxy.ExitWithoutDialog);
                break;
            case "ExtraMethod":
                Extra(Json.TryDecodeObject(argument) ?? []);
                break;
            default:
                return -1;
        }
        return 0;
    }

    public object? CallActivity(string method, params string?[] arguments)
    {
        switch (method)
        {
            case "getConfigValue":
                return arguments[0] == SDKProxyQK.SiteKey ? Config.IntSite.ToString() : "";
            case "getChannelType":
                return 0;
            case "isChannelHasExitDialog":
                return false;
            case "requestInit":
                Answer("onInitSuccess", []);
                break;
            case "requestLogin":
                Answer("onLoginSuccess", new() { ["userId"] = Account, ["userToken"] = Account });
                break;
            case "requestPay":
                PayOrder(arguments[1], arguments[4], paid => Answer(paid ? "onPaySuccess" : "onPayCancel", []));
                break;
            case "exitGame":
                Runtime.Quit();
                break;
        }
        return null;
    }

    public string GetMetaData(string[] names) => "{}";

    public void ShowToast(string text)
    {
        if (QVGlobal.instance.Alive())
            QVGlobal.instance.popupTips.PushTip(text);
        else
            Log.Warning(text);
    }

    public void RestartApplication() => GameResetUtility.Enter();

    public void CheckAndRequestPermissions(int requestCode, string[] permissions)
    {
        foreach (string permission in permissions)
            Answer(
                "OnRequestPermissionsResult",
                new()
                {
                    ["requestCode"] = requestCode,
                    ["permission"] = permission,
                    ["grantResult"] = SDKProxy.PERMISSION_GRANTED,
                }
            );
    }

    private static JsonObject Result(int err) => new() { ["err"] = err };

    // There is no password, so the account id stands in for every channel's token too.
    private static JsonObject LoginAnswer()
    {
        var answer = Result(0);
        foreach (string key in (string[])["id", "tk", "openId", "authToken", "uid", "sess", "pid", "oid", "data"])
            answer[key] = Account;
        if (Config.Site == SiteId.QH360)
            (answer["errno"], answer["data"]) = (0, new JsonObject { ["access_token"] = Account });
        else if (Config.Site == SiteId.OPPO)
            answer["data"] = Json.Encode(new JsonObject { ["token"] = Account, ["ssoid"] = Account });
        return answer;
    }

    private static void Exit(bool ask)
    {
        if (ask)
            QVGlobal.instance.dialogUI.InitComplex(Leave, L.WM_QUITWARNING);
        else
            Leave(true);

        static void Leave(bool yes)
        {
            if (yes)
                Answer("CallbackExit", new() { ["err"] = 0, ["which"] = 2 });
        }
    }

    private static void Answer(string method, JsonObject data)
    {
        Routines.Start(null, NextFrame());

        IEnumerator NextFrame()
        {
            yield return null;
            SceneObject.Find(SDKProxy.ObjectPath)?.Call(method, Json.Encode(data));
        }
    }
}
