using System.Globalization;

namespace Vantor.Boot;

/// <summary>The channel of site 6.</summary>
public sealed class SDKProxy360 : SDKProxy
{
    private const int StoragePermissionRequest = 2;
    private const int LeaderJob = 4;

    protected override void StartSdk()
    {
        CheckAndRequestPermissions(StoragePermissionRequest, "android.permission.WRITE_EXTERNAL_STORAGE");
        _CallDefaultMethod("Init", null);
    }

    protected override void CallbackInit(string data) => ReportReady();

    protected override void CallbackLogin(string data)
    {
        var answer = Json.TryDecodeObject(data);
        if (answer == null || !answer.ContainsKey("errno") || !answer.ContainsKey("data"))
            _LoginError(2000);
        else if (answer.GetInt("errno") == -1)
            CancelLogin();
        else if (answer.GetInt("errno") != 0)
            _LoginError(answer.GetInt("errno") + 2000);
        else if (Require(answer.GetObject("data"), "access_token", 3000, out string token))
            ValidateSession([("platform", "360"), ("qhat", token)], null);
    }

    protected override void CallbackSession(JsonObject ht, ref string? id) => id = ht.GetString("id");

    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId) =>
        !decimal.TryParse(data, CultureInfo.InvariantCulture, out decimal price) || Math.Abs(price) > int.MaxValue / 100
            ? null
            : new JsonObject
            {
                ["qhUserId"] = Me.DT_ID,
                ["amount"] = (int)(price * 100),
                ["prodName"] = item.Name,
                ["prodId"] = item.Id.ToString("D"),
                ["userName"] = Me.GetNickName(),
                ["userId"] = Me.GUID,
                ["orderId"] = orderId,
                ["serverId"] = Me.SERVER_ID,
                ["serverName"] = Me.SERVER_NAME,
                ["userLevel"] = Me.Level,
                ["userDiamond"] = Me.GetGem(),
                ["userUnion"] = Me.UnionInfo.UnionName,
                ["appName"] = CN.WM_GAMENAME,
                ["payCallback"] = NotifyUrl(0),
            };

    protected override void CallbackExit(string data)
    {
        if (Json.TryDecodeObject(data)?.GetInt("which") is null or 0 or 1)
            return;
        ExtraData("exitServer");
        QVGlobal.GameQuit(true);
    }

    protected override void DoExtraData(string? type) =>
        _CallDefaultMethod(
            "ExtraMethod",
            new JsonObject
            {
                ["type"] = "roleData",
                ["env"] = type,
                ["serverId"] = Me.SERVER_ID.ToString(),
                ["serverName"] = Me.SERVER_NAME,
                ["userId"] = Me.GUID,
                ["userName"] = Me.GetNickName(),
                ["userLevel"] = Me.Level,
                ["unionName"] = OrNone(Me.UnionInfo.UnionName),
                ["jobId"] = (int)Me.UnionInfo.Job == LeaderJob ? 1 : 0,
                ["jobName"] = OrNone(WyxUIUtility.ConvertJob(Me.UnionInfo.Job)),
            }
        );

    private static string OrNone(string? text) => string.IsNullOrEmpty(text) ? None : text;
}
