/*
 * Turns the server's replies into progress of the login. snsReceived, registered in Start, reads
 * each reply and sets the status whose request TakeStep sends on a later frame. OnDeviceLogin
 * handles the first reply: success starts loading the game scene, and other results open a dialog.
 * When the server imposes a wait, Update calls CountDown each frame until it runs out and the game
 * resets.
 */
using System.Globalization;
using static Vantor.Net.EvtDTLogin;

namespace Vantor.Boot;

public sealed partial class LoginMode
{
    private static DialogUI Dialog => QVGlobal.instance.dialogUI;

    /// <summary>
    /// Both kinds of wait share underAttackTime; the flag only picks the wording.
    /// </summary>
    private string WaitMessage =>
        string.Format(
            _state.HasFlag(Hold.AttackWait) ? L.WM_LOGINWAIT : L.WM_BanWait,
            Maths.RoundToInt(underAttackTime)
        );

    /// <summary>
    /// Either answer resets the game, since there is nothing to do but start over.
    /// </summary>
    private static void OnCompleteAttackWaitTime(bool answer) => QVGlobal.instance.GameReset(true);

    private static void OnClickVersionError(bool answer) => QVGlobal.instance.GameReset(answer);

    private bool snsReceived(WWWObject request)
    {
        // A refused step has opened the reset dialog or carries no data; going on would build an empty village.
        if (
            request is not EvtDTLogin
            && IsChainStep(request)
            && ((WWWMessage)request).GetInteger("code") is not 0 and var code
        )
        {
            // In reset mode a dialog has already been raised, so a second is not opened. The
            // status stays at its wait, which stops the chain.
            if (!QVGlobal.isInResetMode)
                QVGlobal.instance.MessageNeedReset(string.Format(L.WM_LOGIN_ERROR, code));
            return true;
        }
        switch (request)
        {
            case EvtDTLogin login:
                OnDeviceLogin(login);
                break;
            case EvtGetServerTS time:
                time.getData();
                // The status moves on only when SendKept calls back; until then the bar rests at
                // the target of LoginWaitSocket.
                QVGlobal.SetServerTime(time.server_time);
                // Before the army and the village are read, so that they show the battle that the game stopped in as ended.
                BattleJournal.SendKept(() => loginStatus = LoginStatus.LoginGetItems);
                break;
            case EvtGetRoleVar role:
                role.getData();
                loginStatus = LoginStatus.LoginGetMapData;
                break;
            case EvtGetAllBuildData village:
                VZPlayerManager.Me.BuildData = QVGlobal.ToLocalBuildFormat(village.getData());
                loginStatus = LoginStatus.LoginGetMissionData;
                break;
            case EvtGetAllMissions achievements:
                achievements.getData();
                loginStatus = LoginStatus.LoginGetNewerMissionData;
                break;
            case RuntimeTask.EvtGetTaskData:
                loginStatus = LoginStatus.LoginGetSinglePlayData;
                break;
            case EvtRequestAllData:
                loginStatus = LoginStatus.LoginComplete;
                break;
        }
        return true;
    }

    /// <summary>
    /// A nonzero code from one of these four stops the chain. The device login is judged by
    /// OnDeviceLogin and the items by onLoadItemComplete.
    /// </summary>
    private static bool IsChainStep(WWWObject request) =>
        request is EvtGetServerTS or EvtGetRoleVar or EvtGetAllBuildData or EvtGetAllMissions;

    private void OnDeviceLogin(EvtDTLogin login)
    {
        var result = login.getData();
        switch (result)
        {
            case DT_RET.LOGION_SUCCESS:
                QVGlobal.instance.HasChangedUT = false;
                // The scene loads in the background while the chain runs, and is held until Update
                // allows its activation.
                mainSceneLoader = Scenes.LoadHeld(SceneNames.Game);
                QVGlobal.instance.GetLoginServerTime();
                loginStatus = LoginStatus.LoginWaitSocket;
                break;
            case DT_RET.UNDER_ATTACK or DT_RET.BAN_TIME:
                underAttackTime = login.getTime();
                // The flag is added, not assigned, so an open feedback window stays recorded. The
                // status remains LoginWaiting, the only one in which Update counts down.
                _state |= result == DT_RET.UNDER_ATTACK ? Hold.AttackWait : Hold.RestWait;
                Dialog.InitSimple(OnCompleteAttackWaitTime, WaitMessage);
                break;
            case DT_RET.VERSION_ERROR:
                Dialog.InitSimple(OnClickVersionError, L.WM_VERSIONERROR);
                break;
            case DT_RET.SERVER_ERROR:
                Dialog.InitSimple(QVGlobal.GameQuit, L.WM_LOGIN_SERVER_ERROR);
                break;
            case DT_RET.BAN_USER:
                // Clamping keeps the ban's end within what FromUnixTimeSeconds accepts, as it
                // throws on values out of range.
                var end = DateTimeOffset
                    .FromUnixTimeSeconds(Math.Clamp(login.getTime(), 0, uint.MaxValue))
                    .ToLocalTime();
                Dialog.InitSimple(
                    QVGlobal.GameQuit,
                    string.Format(L.WM_BanUser, end.ToString("D", CultureInfo.InvariantCulture), login.getReason())
                );
                break;
            default:
                Dialog.InitSimple(QVGlobal.GameQuit, string.Format(L.WM_LOGIN_ERROR, (int)result));
                break;
        }
    }

    private void CountDown()
    {
        if ((_state & (Hold.AttackWait | Hold.RestWait)) == 0)
            return;
        underAttackTime -= Time.Delta;
        // The text is rebuilt each frame and reads _state, so this must come before the flags are
        // cleared below.
        Dialog.m_Message.Text = WaitMessage;
        if (underAttackTime >= 0)
            return;
        // Clears both waits but keeps Feedback, so the reset below is triggered once.
        _state &= Hold.Feedback;
        Dialog.CloseDialog();
        QVGlobal.instance.GameReset(true);
    }
}
