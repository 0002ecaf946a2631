using System.Collections;

namespace Vantor.Boot;

/// <summary>The first scene: runs the start-up tasks side by side, then moves on, offers an update or offers to retry.</summary>
public sealed partial class QVInit : Component
{
    private const int DoneShift = 4;
    private const int AllDone = 0xF0;

    // Task t sets bit t when it fails and bit t + 4 when it is done.
    private int _state;
    private string? _error;
    private VersionCheckResult? _vcResult;

    public enum Task
    {
        ShowSplash,
        PrivacyPolicy,
        SDKInit,
        VersionCheck,

        /// <summary>No task: only asks for the state to be looked at again.</summary>
        End,
    }

    public static void Launch() => Scenes.Load(SceneNames.Init);

    /// <summary>Called by the channel proxy; false when this scene is gone.</summary>
    public static bool OnSDKInited(bool success)
    {
        var scene = SceneObject.Find("/QVInit")?.Get<QVInit>();
        scene?.FinishTask(Task.SDKInit, success ? null : string.Format(L.VC_COMNETERR, 0));
        return scene != null;
    }

    public void OnPrivacyPolicyResult(PrivacyPolicy panel, bool agree)
    {
        if (agree)
        {
            Settings.SetInt(PrivacyPolicy.AgreedKey, 1);
            Settings.Save();
        }
        panel.Object.Destroy();
        FinishTask(Task.PrivacyPolicy, null);
    }

    public void OnSplash()
    {
        _splash.Object.SetActive(false);
        SetModeCheckingVersion();
        FinishTask(Task.ShowSplash, null);
    }

    public void OnRetry()
    {
        SetModeCheckingVersion();
        bool sdk = Reopen(Task.SDKInit);
        bool version = Reopen(Task.VersionCheck);
        if (sdk && version)
            StartRoutine(CheckServerConfig(initSdk: true));
        else if (sdk)
            InitSdk();
        else if (version)
            StartRoutine(RequestVersionState());
        else
            FinishTask(Task.End, null);
    }

    public void FinishTask(Task task, string? error)
    {
        if (task != Task.End)
        {
            _error ??= error;
            _state |= (error != null ? 1 << (int)task : 0) | 1 << ((int)task + DoneShift);
        }
        if (_state == AllDone)
            SetModeUpgrade();
        else if (_state > AllDone)
        {
            (string? first, _error) = (_error, null);
            bool online = Utility.DetectNetwork();
            // Whatever kept the check from the server, the tile game needs none of it.
            SetModeError(online ? CheckFailed(first) : L.VC_NONETWORK, offline: true);
        }
    }

    protected override void Start()
    {
        bool afterReset = Scenes.Current == SceneNames.Reset;
        _splash.Object.SetActive(!afterReset);
        if (afterReset)
        {
            SceneObject.Find("/" + SceneNames.Reset)?.Destroy();
            FinishTask(Task.ShowSplash, null);
        }
        StartRoutine(CheckServerConfig(initSdk: !afterReset));
        After(0.6f, () => FinishTask(Task.PrivacyPolicy, null));
    }

    private static string CheckFailed(string? detail) => $"{L.VC_MSG_FAILD_CHECK_VERSION} ({detail})";

    /// <summary>Clears a failed task's bits so that it can run again; false when it had not failed.</summary>
    private bool Reopen(Task task)
    {
        if ((_state & 1 << (int)task) == 0)
            return false;
        _state &= ~(1 << (int)task | 1 << ((int)task + DoneShift));
        return true;
    }

    private IEnumerator CheckServerConfig(bool initSdk)
    {
        // The splash already speaks, so the language cannot wait with the rest.
        WyxUIUtility.ChangeLanguage(VZSaveDataManager.GetLanguage());
        yield return Wait.Seconds(0.5f);
        if (ServerConfig.Instance != null)
            WorseAgent.Reaim(); // after a reset, since a server that restarted may have moved
        else if (ServerConfig.Load(Paths.Config) is { } problem)
        {
            FinishTask(Task.SDKInit, problem);
            FinishTask(Task.VersionCheck, "");
            yield break;
        }
        if (initSdk)
            InitSdk();
        else
            FinishTask(Task.SDKInit, null);
        yield return RequestVersionState();
    }

    private void InitSdk()
    {
        try
        {
            SDKProxy.Init();
        }
        catch (NotSupportedException error)
        {
            FinishTask(Task.SDKInit, error.Message);
        }
    }

    private IEnumerator RequestVersionState()
    {
        var request = SDKProxy.Post(
            Config.OpenIdUrl,
            [("platform", "gameupdate"), ("v", 2), ("site_id", Config.IntSite)]
        );
        yield return request;
        _vcResult = VersionCheckResult.Read(request.Body);
        FinishTask(
            Task.VersionCheck,
            request.Error == null ? null
                : request.Status >= 400 ? $"{request.Status}"
                : request.Error
        );
    }
}
