/*
 * Bridges the game and an aggregating SDK through named calls on the application's activity.
 * StartSdk registers this object's name and requests initialisation; replies then arrive at the
 * public on... methods, which forward them to the Callback... overrides or to the error handlers.
 * Payment runs inside CallbackOrder, which sends the order to the activity itself. Role and order
 * records flatten into string arrays whose positions carry the meaning. Quitting ends in
 * CallbackExit, whichever dialog asked the question.
 */
using System.Globalization;

namespace Vantor.Boot;

/// <summary>The aggregating channel of site 10000, which is reached through the application's activity.</summary>
public sealed class SDKProxyQK : SDKProxy
{
    public const string SiteKey = "vz_meta_site_id";

    protected override string _ChannelID => getChannelType().ToString();

    /// <summary>
    /// An empty key gives null without calling the activity, and a reply that is not a string gives
    /// null too.
    /// </summary>
    public static string? getConfigValue(string key) =>
        key == "" ? null : Bridge.CallActivity("getConfigValue", key) as string;

    /// <summary>
    /// A reply that is not an int counts as channel type 0.
    /// </summary>
    public static int getChannelType() => Bridge.CallActivity("getChannelType") as int? ?? 0;

    // The aggregator calls these by name.
    public void onInitSuccess(string msg) => CallbackInit(msg);

    public void onInitFailed(string msg) => _InitError(TryDecodeFailedCallback(msg));

    public void onLoginSuccess(string msg) => CallbackLogin(msg);

    public void onLoginFailed(string msg) => _LoginError(TryDecodeFailedCallback(msg));

    public void onSwitchAccountSuccess(string msg) => CallbackLogout(msg);

    public void onLogoutSuccess(string msg) => CallbackLogout(msg);

    public void onPaySuccess(string msg) => CallbackPay(msg);

    /// <summary>
    /// Failure takes the cancel path, so both hide the mask and show the same unpaid tip.
    /// </summary>
    public void onPayFailed(string msg) => onPayCancel(msg);

    public void onPayCancel(string msg)
    {
        ProcessingMask.Hide();
        TipUnpaid(L.WM_IOS_SK_CANCEL);
    }

    public void onExitSuccess(string msg) => CallbackExit(msg);

    protected override void StartSdk()
    {
        if (int.TryParse(getConfigValue(SiteKey), out int site))
            ServerConfig.Instance.siteId = (SiteId)site;
        else
            _InitError("Cannot read site ID");
        // The callback name must be set before requestInit, because the replies to that request
        // are delivered to the object with this name.
        Bridge.CallActivity("setCallbackObjectName", Object.Name);
        Bridge.CallActivity("requestInit");
    }

    protected override void CallbackInit(string data) => ReportReady();

    protected override void DoLogin()
    {
        ProcessingMask.Show();
        Bridge.CallActivity("requestLogin");
    }

    protected override void CallbackLogin(string data)
    {
        if (Json.TryDecodeObject(data) is not { } answer)
        {
            _InitError("Wrong login data");
            CancelLogin();
            return;
        }
        string? id = answer["userId"] as string;
        ValidateSession(
            [("platform", "yijie"), ("token", answer["userToken"]), ("uid", id), ("channel", getChannelType())],
            id
        );
    }

    /// <summary>
    /// This server reply is matched against "SUCCESS", with exact case, where sibling channels look
    /// for "ok"; a mismatch clears the id.
    /// </summary>
    protected override void CallbackSession(ref string? result, ref string? id) => id = result == "SUCCESS" ? id : null;

    protected override void CallbackLogout(string data) => _DelayWork(WorkRestartGame, 0);

    protected override void CallbackPay(string data)
    {
        ProcessingMask.Hide();
        TipPaid();
    }

    protected override void DoExit(bool withUI)
    {
        // Only a reply of true hands the question to the channel's dialog; null or false brings up
        // the game's own, answered in OnExitAnswer.
        if (Bridge.CallActivity("isChannelHasExitDialog") is true)
            Bridge.CallActivity("requestExit");
        else
            QVGlobal.instance.dialogUI.InitComplex(OnExitAnswer, L.WM_QUITWARNING);
    }

    protected override void CallbackExit(string data) => Bridge.CallActivity("exitGame");

    /// <summary>
    /// Starts the payment as a side effect and returns true instead of an order object. An amount
    /// that cannot be parsed returns null before the activity is called.
    /// </summary>
    protected override object? CallbackOrder(string data, ShopItemDatabase.ItemTreasure item, string? orderId)
    {
        if (ParseAmount(data) is not { } cents)
            return null;
        // The parsed amount is in hundredths, so 600 becomes 6.
        var order = new OrderInfo(item.Id.ToString("D"), item.Name, orderId, cents / 100f);
        var role = MakeRole();
        // The arguments are positional: 10 order fields, server name, server id, then 7 basics, 19
        // in all. Here the server name precedes the id, while requestUpdateRole takes the id
        // first, so the two lists cannot share one prefix.
        Bridge.CallActivity("requestPay", [.. order.Fields, role.serverName, role.serverID, .. role.Basics]);
        return true;
    }

    protected override void DoExtraData(string? type)
    {
        // Other types, null included, send nothing.
        if (type is "enterServer" or "levelUp" or "createRole")
            UpdateRoleInfo(isCreate: type == "createRole");
    }

    /// <summary>
    /// Falls back to the fixed text when the message is not a JSON object or its "msg" is not a
    /// string.
    /// </summary>
    private static string TryDecodeFailedCallback(string msg) =>
        Json.TryDecodeObject(msg)?["msg"] as string ?? "Decode Failed T_T";

    private static void UpdateRoleInfo(bool isCreate)
    {
        var role = MakeRole();
        // Sends 18 strings by position: server id, server name, 7 basics, 8 details, then the
        // create flag as "True" or "False".
        Bridge.CallActivity(
            "requestUpdateRole",
            [role.serverID, role.serverName, .. role.Basics, .. role.Details, isCreate.ToString()]
        );
        Log.Warning("updateRoleInfo executed");
    }

    private static GameRoleInfo MakeRole()
    {
        var guild = Me.UnionInfo;
        var role = new GameRoleInfo(
            Me.SERVER_NAME,
            Me.SERVER_ID.ToString(),
            Me.GetNickName(),
            Me.DT_ID,
            Me.Level.ToString(),
            QVGlobal.ServerTimeStamp.ToString()
        );
        // Without a guild the record's defaults stay, such as partyId "0". With one, the same Job
        // value supplies both the numeric role id and its display name, and null names become
        // empty strings.
        return !guild.HasGuild
            ? role
            : role with
            {
                partyName = guild.UnionName ?? "",
                partyId = $"{guild.UnionID}",
                partyRoleId = $"{(int)guild.Job}",
                partyRoleName = WyxUIUtility.ConvertJob(guild.Job) ?? "",
            };
    }

    /// <summary>
    /// A yes joins the route onExitSuccess takes; a no leaves the game running.
    /// </summary>
    private void OnExitAnswer(bool yes)
    {
        if (yes)
            CallbackExit("");
    }

    /// <summary>
    /// Defaulted parameters are values MakeRole does not supply, apart from the four party fields
    /// it overrides for guild members.
    /// </summary>
    private sealed record GameRoleInfo(
        string serverName,
        string serverID,
        string gameRoleName,
        string gameRoleID,
        string gameRoleLevel,
        string roleCreateTime,
        string gameRoleBalance = "0",
        string vipLevel = "1",
        string partyName = None,
        string gameRoleGender = None,
        string gameRolePower = "0",
        string partyId = "0",
        string professionId = "0",
        string profession = None,
        string partyRoleId = "0",
        string partyRoleName = None,
        string friendlist = None
    )
    {
        /// <summary>
        /// Shared by requestPay and requestUpdateRole, so a change in order or length here shifts
        /// the arguments of both calls.
        /// </summary>
        public string[] Basics =>
            [gameRoleName, gameRoleID, gameRoleBalance, vipLevel, gameRoleLevel, partyName, roleCreateTime];
        public string[] Details =>
            [gameRoleGender, gameRolePower, partyId, professionId, profession, partyRoleId, partyRoleName, friendlist];
    }

    private sealed record OrderInfo(
        string goodsID,
        string goodsName,
        string? cpOrderID,
        double amount,
        string goodsDesc = None,
        string quantifier = "个",
        string? callbackUrl = null,
        string extrasParams = "extparma",
        double price = 0.1f,
        int count = 1
    )
    {
        /// <summary>
        /// Order matters, as these become the first ten arguments of requestPay; price comes before
        /// amount.
        /// </summary>
        public string?[] Fields =>
            [
                goodsID,
                goodsName,
                goodsDesc,
                quantifier,
                cpOrderID,
                callbackUrl,
                extrasParams,
                Text(price),
                Text(amount),
                Text(count),
            ];

        /// <summary>
        /// The invariant culture keeps the decimal separator a point on devices set to a comma, so
        /// 6.5 gives "6.5". The int count widens to double and 1 still prints as "1".
        /// </summary>
        private static string Text(double number) => number.ToString(CultureInfo.InvariantCulture);
    }
}
