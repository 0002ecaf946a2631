using System.Globalization;

namespace Vantor.Boot;

// What the channels have in common when they call the bridge and read its answers.
public abstract partial class SDKProxy
{
    /// <summary>The result of an answer that carries none.</summary>
    public const int NoResult = -50;

    /// <summary>What the channels expect in place of an empty name.</summary>
    protected const string None = "无";

    protected static MePlayerData Me => VZPlayerManager.Me;

    public static int _CallDefaultMethod(string name, object? data) =>
        Bridge.Call(name, data is JsonObject table ? (table.Count > 0 ? Json.Encode(table) : "") : data as string);

    public static JsonObject? _GetMetaData(params string[] names) => Json.TryDecodeObject(Bridge.GetMetaData(names));

    public static int _GetMetaDataInt(string name) => _GetMetaData(name)?.GetInt(name) ?? 0;

    public static string? _GetMetaDataString(string name) =>
        _GetMetaData(name)?[name] is { } value ? JsonValue.ToText(value) : null;

    /// <summary>The "err" of an answer; <paramref name="ht"/> is empty when the answer is no JSON object.</summary>
    public static int _GetCallbackResult(string data, out JsonObject ht) =>
        (ht = Json.TryDecodeObject(data) ?? []).GetInt("err", NoResult);

    public static void _Toast(string text) => Bridge.ShowToast(text);

    public static void _InitError(object? err) => _Toast($"初始化失败(代码{err}), 请重新启动游戏");

    public static void _LoginError(object? err)
    {
        _Toast($"平台登录失败(代码{err})");
        CancelLogin();
    }

    public static void _PayError(object? err)
    {
        _Toast($"创建订单失败(代码{err})");
        ProcessingMask.Hide();
    }

    /// <summary>An order that the server could not save was never made, and the player is told so in his language.</summary>
    public static void _PayError(WebRequest request)
    {
        if (WorseData.WirePacking.StoreFault(request) is not { } fault)
        {
            _PayError(request.Error ?? "1000");
            return;
        }
        _Toast(fault == WorseData.WirePacking.DiskFull ? L.PAY_SERVERFULL : L.PAY_SERVERUNSAVED);
        ProcessingMask.Hide();
    }

    public static void _OtherError(object? type, object? err) => _Toast($"SDK错误(类型{type},代码{err})");

    protected static void CancelLogin()
    {
        ProcessingMask.Hide();
        QVGlobal.instance.OrNull()?.CancelLogin("");
    }

    /// <summary>Tells the first scene that the SDK is ready, or complains when that scene is gone.</summary>
    protected static bool ReportReady()
    {
        bool heard = QVInit.OnSDKInited(true);
        if (!heard)
            _InitError("NS");
        return heard;
    }

    /// <summary>Calls "Init" and says whether it was taken on; a refusal is shown.</summary>
    protected static bool TryInit(JsonObject? settings)
    {
        int result = _CallDefaultMethod("Init", settings);
        if (result != 0)
            _InitError(result + 2000);
        return result == 0;
    }

    /// <summary>Calls "Login" for the channels whose refusal means something.</summary>
    protected static void CheckedLogin()
    {
        ProcessingMask.Show();
        if (_CallDefaultMethod("Login", null) is not 0 and var result)
            _LoginError(result + 1000);
    }

    protected static void CheckedExit(bool withUI)
    {
        if (_CallDefaultMethod("Exit", withUI ? "" : ExitWithoutDialog) != 0)
            QVGlobal.GameQuit(true);
    }

    /// <summary>A text field that a login answer must have; its absence is shown as the login error.</summary>
    protected static bool Require(JsonObject? answer, string key, int error, out string value)
    {
        value = answer?[key] as string ?? "";
        if (value == "")
            _LoginError(error);
        return value != "";
    }

    protected static int? ParseAmount(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int amount) ? amount : null;

    protected static string PlatformText(int index) =>
        PlatformSpecificPredefinedData.Instance?.m_StringValues.ElementAtOrDefault(index) ?? "";

    protected static int PlatformNumber(int index) =>
        PlatformSpecificPredefinedData.Instance?.m_IntValues.ElementAtOrDefault(index) ?? 0;

    protected static string? NotifyUrl(int index) => Config.MakeUrl(PlatformText(index), Config.Http);

    protected static void TipPaid() => QVGlobal.instance.popupTips.PushTip(L.WM_IOS_SK_SUCCESS, Color.Green);

    protected static void TipUnpaid(string text) => QVGlobal.instance.popupTips.PushTip(text, Color.Yellow);

    protected static JsonObject RoleData() =>
        new()
        {
            ["type"] = "roleData",
            ["roleId"] = Me.GUID,
            ["roleName"] = Me.GetNickName(),
            ["roleLevel"] = Me.Level,
            ["zoneId"] = Me.SERVER_ID.ToString(),
            ["zoneName"] = Me.SERVER_NAME,
        };

    /// <summary>Sends the role event, fetching the registration time first when it is not known yet.</summary>
    protected void SendRoleDataWithRegTime()
    {
        if (Me.OnlineStatus == 0)
            _ = new GetRegTime(DoExtraData);
        else
            _CallDefaultMethod("ExtraMethod", new JsonObject(RoleData()) { ["roleCTime"] = Me.OnlineStatus });
    }

    private sealed class GetRegTime : CommonWWWEvent
    {
        private Action<string?>? _cb;

        public GetRegTime(Action<string?> callback)
            : base(EvtGetRoleVar.api_name)
        {
            _cb = callback;
            AddData("var_name", "reg_time");
        }

        public override void response(int code)
        {
            // Never 0, which would have the callback ask again without end.
            Me.OnlineStatus = code == 0 ? Math.Max(1, RecvData.GetInt("reg_time")) : 1;
            if (code == 0)
                _cb?.Invoke(null);
            _cb = null;
        }
    }
}
