using System.Collections;

namespace Vantor.Core;

// Leaving and coming back: save, leave reminders of the work under way, and distrust a long absence.
public sealed partial class QVGlobal
{
    private const int LongestAbsence = 180;
    private const int TrainingReminder = 0;
    private const int FirstBuildingReminder = 100;

    private double mLastPauseTimeR;
    private long mLastPauseTimeD;

    /// <summary>Schedules a reminder, in place of an earlier one of the same type.</summary>
    public void SendNotification(int type, int seconds, string alertBody) =>
        Utility.UpdateLocalNotification(type, L.DC_TITLE, alertBody, seconds);

    public void ClearAllNotification() => Utility.ClearLocalNotifications();

    public void SendAllNotification()
    {
        if (!QVCamera.instance.Alive() || !QVCamera.instance.buildSceneManager.Alive())
            return;
        if (!VZSaveDataManager.Data[ConfigData.Flag.DisableBuildNotification])
            RemindOfBuildings();
        if (!VZSaveDataManager.Data[ConfigData.Flag.DisableTrainNotification] && QVGameManager.instance.Alive())
            RemindOfTraining(QVGameManager.instance);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            Pause();
        else
            Resume();
    }

    protected override void OnQuit()
    {
        if (QVGameManager.instance.Alive())
            QVGameManager.instance.QuitSave(true);
        CloseSocket();
        SendAllNotification();
    }

    private void Pause()
    {
        if (Scenes.Current == SceneNames.Game)
        {
            if (QVGameManager.instance.Alive())
                QVGameManager.instance.QuitSave(false);
            mLastPauseTimeR = Time.Real;
            mLastPauseTimeD = QVUtility.UnixTimeStamp();
        }
        SendAllNotification();
    }

    private void Resume()
    {
        if (Scenes.Current == SceneNames.Game && mLastPauseTimeD > 0)
        {
            long away = QVUtility.UnixTimeStamp() - mLastPauseTimeD;
            if (away is < 0 or > LongestAbsence)
                StartRoutine(OnceSent(() => MessageNeedReset(L.WM_NOOPMESSAGE)));
            else if (Math.Abs(away - (long)(Time.Real - mLastPauseTimeR)) > LongestAbsence)
                StartRoutine(OnceSent(() => ResetGame(true)));
        }
        mLastPauseTimeD = 0;
        ClearAllNotification();
        WorseAgent.OnResume();
    }

    /// <summary>
    /// Resets once the queue is through: while the server is down, what the player did before he left waits in it, and
    /// the reset would drop it.
    /// </summary>
    private static IEnumerator OnceSent(Action reset)
    {
        while (WorseAgent.HasQueued)
            yield return null;
        // A reset that came meanwhile has done the work.
        if (Scenes.Current == SceneNames.Game && !isInResetMode)
            reset();
    }

    private void RemindOfBuildings()
    {
        foreach (QVBuilding building in QVCamera.instance.buildSceneManager.GetBuildingList())
        {
            if (building.State != QVStateID.STATE_Upgrade)
                continue;
            string text = building.objectID.IsNatural() ? L.WM_NOTIF_REM : L.WM_NOTIF_BUILD;
            SendNotification(
                FirstBuildingReminder + (int)building.objectID,
                building.upgradeLeftTime,
                string.Format(text, WyxUIUtility.ConvertToObjectName(building.objectID))
            );
        }
    }

    private void RemindOfTraining(QVGameManager game)
    {
        int seconds = Math.Max(game.armyTrain.GetTotalTrainTime(), game.magicTrain.GetTotalTrainTime());
        if (seconds > 0)
            SendNotification(TrainingReminder, seconds, L.WM_NOTIF_TRAIN);
    }
}
