using System.Collections;

namespace Vantor.Core;

// The one road out of a broken link with the server: stop talking, tell the player, go back to the login.
public sealed partial class QVGlobal
{
    /// <summary>The code of the idle limit.</summary>
    public const int IdleCode = 65535;

    /// <summary>The code of a failure that brings its own text.</summary>
    public const int OwnTextCode = 10001;

    /// <summary>The one positive code that is left to the request, which the login shows in its own words.</summary>
    private const int LoginRefusedCode = 9007;

    /// <summary>Keeps a login that fails at once from hammering the server.</summary>
    private const float LoginReloadDelay = 2;

    /// <summary>A reset is under way: loops stop, and no other dialog opens.</summary>
    public static bool isInResetMode { get; set; }

    /// <summary>The reload has begun, and must not begin twice.</summary>
    public static bool isLockReset { get; set; }

    public void MessageNeedReset(string msg) => AskForReset(GameReset, msg, L.SBM_WARNING, L.DC_OK);

    public void MessageNeedReset(int code, string errCode)
    {
        if (code is IdleCode or OwnTextCode)
            AskForReset(GameReset, code == IdleCode ? L.WM_NOOPMESSAGE : errCode, L.WM_NOOPTITLE, L.WM_NOOPBUTTON);
        else
            MessageNeedReset(GetErrorMessage(code, errCode));
    }

    public void MessageNeedReset(ObjectNotDefinedException onde)
    {
        // The link is cut by now, so without this "I see" would leave the player in a dead village.
        onde.ActOK ??= () => GameReset(true);
        AskForReset(onde.DialogAction, L.WM_ONDE_Build, L.SBM_WARNING, L.DC_ISEE, L.VC_CHK_NEW);
    }

    /// <summary>Resets without a dialog.</summary>
    public static void ResetGame(bool isReset)
    {
        if (!isReset)
            return;
        BeforeReset();
        instance.GameReset(false);
    }

    public static void BeforeReset()
    {
        isInResetMode = true;
        ProcessingMask.Hide();
        if (VZSocketMessageCenter.instance is { } chat)
        {
            chat.mReconnectCount = 0;
            chat.mReconnectFlag = false;
            chat.CloseSocket();
        }
        WorseAgent.ClearAllMessages();
        WorseAgent.RegisterHeartBeat(false);
    }

    /// <summary>Forgets both players, all but the account id, and reloads the login. Either answer does.</summary>
    public void GameReset(bool ret)
    {
        if (isLockReset)
            return;
        isLockReset = true;
        Log.Info("GameReset");
        VZPlayerManager players = VZPlayerManager.instance;
        players.Player = new MePlayerData { DT_ID = players.Player.DT_ID };
        players.Opponent = new PlayerData();
        // The requests that would have reported it are dropped and the village comes back as the server holds it, so
        // guild task progress not yet reported would count the same work again.
        EmpireTaskExtraData.Clear();
        StartRoutine(DelayedReset(Scenes.Current == SceneNames.Login ? LoginReloadDelay : 0));
    }

    public static string GetErrorMessage(int code, string errCode) =>
        code switch
        {
            408 => L.VC_TIMEOUT,
            3001 => L.WM_COMDATACHECKERROR,
            3903 => L.WM_DATACHECKERROR,
            8001 => L.WM_8001,
            8002 => L.WM_8002,
            9001 => L.WM_CLOSEERROR,
            9010 => L.WM_SERVERCLOSED,
            9300 => L.VC_MSG_FAILD_CHECK_VERSION,
            10000 => L.VC_TIMEOUT + " /10000",
            _ => $"{string.Format(L.WM_OTHERERROR, code)} {errCode}",
        };

    private IEnumerator DelayedReset(float time)
    {
        yield return Wait.Seconds(time);
        isInResetMode = isLockReset = false;
        ProcessingMask.Hide();
        WorseAgent.Reaim();
        Scenes.Load(SceneNames.Login);
    }

    /// <summary>The first failure's text is the one that the player sees.</summary>
    private void AskForReset(DialogUI.deResult handler, string message, string title, string ok, string? cancel = null)
    {
        if (isInResetMode)
            return;
        BeforeReset();
        dialogUI.InitReset(handler, message, title, ok, cancel);
    }

    /// <summary>Sees every reply before any other listener.</summary>
    private bool snsReceived(WWWObject reply)
    {
        if (reply.RecvData?.GetInt("code") is > 0 and not LoginRefusedCode and int code)
            MessageNeedReset(code, code.ToString());
        return true;
    }
}
