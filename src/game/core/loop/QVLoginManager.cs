/*
 * Sends a social sign-in to the server and turns the answer into a tip or a dialog.
 * OnClickSnsLoginOK stores the id and token on the player, then pushes the login; the reply comes
 * back through OnReply to OnSocialLogin. A confirmed dialog goes through LeaveThisGame to a
 * request for a new game or for the game in targetUID, and the reply to either request resets the
 * game. targetUID links the two exchanges, so it has to be set before its dialog opens.
 */
namespace Vantor.Core;

/// <summary>Binds the game to a social account, and switches games when that account already has another.</summary>
[AutoRecycle]
public sealed class QVLoginManager : Component
{
    public int mSiteID;
    public string targetUID = "";

    private enum Binding
    {
        /// <summary>
        /// Cast from the server's SnsIdStatus, so the order is part of the protocol: counting from
        /// 1, a status of 3 is AccountFree and offers a new game. A number outside 1 to 5 matches
        /// no case and shows nothing.
        /// </summary>
        JustBound = 1,
        AlreadyBound,
        AccountFree,
        AccountTaken,
        AccountTakenAndGameUnbound,
    }

    public static QVLoginManager instance { get; private set; } = null!;

    /// <param name="token">The social network's proof of the sign-in, without which the server offers no game.</param>
    public void OnClickSnsLoginOK(string snsID, int siteID, string token)
    {
        (VZPlayerManager.Me.SNS_ID, VZPlayerManager.Me.SNS_TOKEN) = (snsID, token);
        mSiteID = siteID;
        LoginWithGameCenterID();
    }

    public void LoginWithGameCenterID()
    {
        var request = new EvtGCLogin();
        request.setData();
        WorseAgent.PushMessage(request);
    }

    public void CreateNewGame()
    {
        var request = new EvtCreateNewGame();
        request.setData();
        WorseAgent.PushMessage(request);
    }

    public void UpdateDeviceToken()
    {
        var request = new EvtUpdateDT();
        request.setData(targetUID);
        WorseAgent.PushMessage(request);
    }

    public void OnClickCreateNewGame(bool ret) => LeaveThisGame(ret, CreateNewGame);

    public void OnClickUseNewSnsIDGame(bool ret) => LeaveThisGame(ret, UpdateDeviceToken);

    /// <summary>
    /// Agreeing here only opens a second warning; the switch itself waits for OnClickLostData.
    /// </summary>
    public void OnClickUseNewSnsIDGameNotBind(bool ret)
    {
        if (ret)
            QVGlobal.instance.dialogUI.InitComplex(OnClickLostData, L.SBM_LOSTDATA, L.SBM_WARNING);
    }

    public void OnClickLostData(bool ret) => LeaveThisGame(ret, UpdateDeviceToken);

    protected override void Wake()
    {
        if (!instance.Alive())
            instance = this;
    }

    protected override void Start() => WorseAgent.AddListener(this, OnReply);

    protected override void OnDestroy()
    {
        if (WorseAgent.IsCreated)
            WorseAgent.RemoveListener(this);
    }

    private static void LeaveThisGame(bool confirmed, Action request)
    {
        if (!confirmed)
            return;
        // The save comes before the request because the reply to that request resets the game.
        QVGameManager.instance.SaveMapDataImmediate();
        request();
    }

    private bool OnReply(WWWObject reply)
    {
        if (reply is EvtGCLogin login)
            OnSocialLogin(login);
        else if (reply is EvtCreateNewGame or EvtUpdateDT)
        {
            // The content of the reply is not examined: its arrival alone triggers the reset.
            QVGlobal.instance.CloseSocket();
            QVGlobal.instance.HasChangedUT = true;
            QVGlobal.instance.GameReset(true);
        }
        return true;
    }

    private void OnSocialLogin(EvtGCLogin login)
    {
        login.getData();
        // Replaces the site chosen at the click with the player's own value, even when the login
        // failed.
        mSiteID = (int)VZPlayerManager.Me.SITE_ID;
        if (!login.isloginSuccessd)
        {
            PopupTips.Push(L.SBM_NOTVERIFIED);
            return;
        }
        DialogUI dialog = QVGlobal.instance.dialogUI;
        switch ((Binding)login.SnsIdStatus)
        {
            case Binding.JustBound:
                PopupTips.Push(L.SBM_SNSBINDSUCCESS);
                break;
            case Binding.AlreadyBound:
                PopupTips.Push(L.SBM_SNSLOGINSUCCESS);
                break;
            case Binding.AccountFree:
                dialog.InitComplex(OnClickCreateNewGame, L.SBM_NEWGAME, L.SBM_WARNING);
                break;
            case Binding.AccountTaken:
                // Held until the player confirms, when UpdateDeviceToken sends it.
                targetUID = login.sns_bind_uid;
                dialog.InitComplex(OnClickUseNewSnsIDGame, L.SBM_LOADBINDGAME);
                break;
            case Binding.AccountTakenAndGameUnbound:
                targetUID = login.sns_bind_uid;
                dialog.InitComplex(OnClickUseNewSnsIDGameNotBind, L.SBM_LOADBINDGAME);
                break;
        }
    }

    private static void Clear() => instance = null!;
}
