namespace Vantor.Core;

/// <summary>Data names an object kind or level that this client's tables do not define.</summary>
public class ObjectNotDefinedException(string message) : Exception(message)
{
    // Scores that no fight can give, by which the server knows that this one never took place.
    private const int VoidAttackScore = -54387;
    private const int VoidDefendScore = -11478;

    public ObjectNotDefinedException(QVObjectID kind)
        : this(kind.ToString()) { }

    /// <summary>Run when the player confirms the dialog.</summary>
    public Action? ActOK { get; set; }

    /// <summary>The other button restarts the game with a check for a newer version.</summary>
    public void DialogAction(bool ok)
    {
        if (ok)
        {
            ActOK?.Invoke();
            return;
        }
        VZSaveDataManager.VersionCheck = true;
        GameResetUtility.Enter();
    }

    /// <summary>Calls off a battle whose opponent cannot be built, and tells both the player and the server.</summary>
    public void DealExceptionInBattle()
    {
        VZGameManager game = VZGameManager.instance;
        switch (game.currentMode)
        {
            case GameMode.MODE_Battle:
                ActOK = game.BattleToBuild;
                // The server hears of a stage only by its result, which would cost energy.
                bool isStage = QVGameManager.instance.battleType == QVGameManager.BattleType.LocalBattle;
                if (!isStage && QVCamera.instance.activeSceneManager is VZBattleSceneManager scene)
                    QVGameManager.instance.EndBattle(scene);
                break;
            case GameMode.MODE_CITY_Battle:
                ActOK = game.CityBattleToBuild;
                _ = new EvtCityWarEndAttack(0, 0, VZBuildSceneManager.MyTowncenterLevel);
                break;
            case GameMode.MODE_PVP:
                ActOK = game.PvPBattleToBuild;
                _ = new EvtColosseoChallengeComplete(VoidAttackScore, null);
                break;
            case GameMode.MODE_WAR:
                ActOK = game.WarBattleToBuild;
                _ = new EvtCityWar2EndAttack(VoidAttackScore, VoidDefendScore, (reply, _) => CW2Replies.Show(reply));
                break;
        }
        QVGameManager.instance.Battles.CallOff(game.currentMode);
        DialogUI.InitComplexR(DialogAction, L.WM_ONDE_Battle, L.DC_ISEE, L.VC_CHK_NEW);
        _ = new ClientLogEvent(Message, VZPlayerManager.instance.Opponent.GUID);
    }
}
