namespace Vantor.Boot;

/// <summary>The game's side of the one distribution channel of this run: login, payment, exit and role events.</summary>
public abstract partial class SDKProxy : Component
{
    public const int PERMISSION_GRANTED = 0;
    public const int PERMISSION_DENIED = -1;
    public const string ObjectPath = "/_SDKProxy3";
    public const string ExitWithoutDialog = "noui";

    /// <summary>The methods of <see cref="_doWork"/>.</summary>
    public const int WorkQuit = 0,
        WorkRestartApplication = 1,
        WorkRestartGame = 2;

    public const int FeedbackPermissionRequest = 3;
    private const int ServerRestartBit = 8;

    public static IJavaBridge Bridge { get; set; } = new DesktopBridge();
    public static string? ChannelID => _GetInstance(null)?._ChannelID;

    protected virtual string? _ChannelID => null;

    public static void Init() => _GetInstance(GetImplType())!.DoInit(0);

    public static void Login() => _GetInstance(null)?.DoLogin();

    public static void Pay(ShopItemDatabase.ItemTreasure item) => _GetInstance(null)?.DoPay(item);

    public static void Exit(bool withUI) => _GetInstance(null)?.DoExit(withUI);

    public static void ExtraData(string type) => _GetInstance(null)?.DoExtraData(type);

    public static void CheckAndRequestPermissions(int requestCode, params string[] permissions) =>
        Bridge.CheckAndRequestPermissions(requestCode, permissions);

    public static Type GetImplType() =>
        Config.Site switch
        {
            SiteId.ND91 or SiteId.DUO_KU => typeof(SDKProxyDK),
            SiteId.WAN_DOU_JIA or SiteId.UC => typeof(SDKProxyUC),
            SiteId.QH360 => typeof(SDKProxy360),
            SiteId.HUAWEI => typeof(SDKProxyHW2),
            SiteId.XiaoMi => typeof(SDKProxyXM),
            SiteId.OPPO => typeof(SDKProxyOP),
            SiteId.VIVO => typeof(SDKProxyVV),
            SiteId.QuickSDK => typeof(SDKProxyQK),
            _ => throw new NotSupportedException($"Site: {Config.IntSite}"),
        };

    /// <summary>The proxy, which outlives even a soft reset. Given a type, it is made when there is none.</summary>
    public static SDKProxy? _GetInstance(Type? type) =>
        SceneObject.Find(ObjectPath)?.Get<SDKProxy>()
        ?? (type == null ? null : (SDKProxy)new SceneObject(ObjectPath[1..]) { Persistent = true }.Add(type));

    public static void _doWork(int method)
    {
        if (method == WorkQuit)
            QVGlobal.GameQuit(true);
        else if (
            method == WorkRestartGame
            && !GameSettingAssets.HasToggleS(ServerRestartBit)
            && !GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.ResetApp)
        )
            GameResetUtility.Enter();
        else if (method is WorkRestartApplication or WorkRestartGame)
            Bridge.RestartApplication();
    }

    public void OnRequestPermissionsResult(string data)
    {
        if (Json.TryDecodeObject(data) is not { } answer)
            return;
        int granted = answer.GetInt("grantResult");
        switch (answer.GetInt("requestCode"))
        {
            case FeedbackPermissionRequest:
                Scenes.Find<FeedBackUI>()?.SubmitFeedback(granted == PERMISSION_GRANTED);
                break;
            case VZChatManager.MicrophoneRequest:
                VZChatManager.instance?.OnRequestPermissionResult(answer.GetString("permission"), granted);
                break;
            case ChatUtilDialog.AppealRequest:
                ChatUtilDialog.OnAppealPermission(granted == PERMISSION_GRANTED);
                break;
        }
    }

    protected void _DelayWork(int method, float delay)
    {
        if (delay <= 0)
            _doWork(method);
        else
            After(delay, () => _doWork(method));
    }

    protected void DoInit(int err)
    {
        if (err == 0)
            StartSdk();
        else
            _InitError(err + 1000);
    }

    protected abstract void StartSdk();

    protected virtual void DoLogin()
    {
        ProcessingMask.Show();
        _CallDefaultMethod("Login", null);
    }

    protected virtual void DoExit(bool withUI) => _CallDefaultMethod("Exit", null);

    protected virtual void DoPay(ShopItemDatabase.ItemTreasure item) => RequestOrder([], item, generateOrderId: true);

    protected virtual void DoExtraData(string? type) { }

    // The bridge calls these by name.
    protected virtual void CallbackInit(string data) { }

    protected abstract void CallbackLogin(string data);

    protected virtual void CallbackLogout(string data) { }

    protected virtual void CallbackPay(string data) => ProcessingMask.Hide();

    protected virtual void CallbackExit(string data) { }

    protected virtual void CallbackExtra(string data) { }
}
