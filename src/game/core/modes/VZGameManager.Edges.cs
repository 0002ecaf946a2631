using static Vantor.Core.GameMode;

namespace Vantor.Core;

// The ways from one mode to another. Each does nothing unless the game is in the mode that it starts from.
public sealed partial class VZGameManager
{
    public GameMode currentMode { get; private set; }

    public void BuildToBattle() => FromVillage(MODE_Battle);

    public void BuildToCityBattle() => FromVillage(MODE_CITY_Battle);

    public void BuildToPVPBattle() => FromVillage(MODE_PVP);

    public void BuildToWarBattle() => FromVillage(MODE_WAR);

    public void BuildToDefence() => FromVillage(MODE_DEF);

    public void BuildToReplay() => FromVillage(MODE_Replay);

    public void BuildToFormEdit()
    {
        ProcessingMask.Hide();
        Follow(MODE_Build, MODE_FORMEDIT);
    }

    /// <summary>Visits a village; <paramref name="mode"/> is a <see cref="VisitKind"/>. One visit may follow another.</summary>
    public void BuildToFriend(string friendId, int mode = 0)
    {
        if (currentMode is not (MODE_Build or MODE_Friend) || QVGameManager.instance.isLock)
        {
            PartStrandedCurtain();
            return;
        }
        PlayerData friend = VZPlayerManager.instance.Opponent;
        friend.GUID = friendId;
        friend.OnlineStatus = mode;
        SwitchMode(MODE_Friend);
    }

    public void BattleToBuild() => Follow(MODE_Battle, MODE_Build);

    public void CityBattleToBuild() => Follow(MODE_CITY_Battle, MODE_Build);

    public void PvPBattleToBuild() => Follow(MODE_PVP, MODE_Build);

    public void WarBattleToBuild() => Follow(MODE_WAR, MODE_Build);

    public void DefenceToBuild() => Follow(MODE_DEF, MODE_Build);

    public void ReplayToBuild() => Follow(MODE_Replay, MODE_Build);

    public void FormEditToBuild() => Follow(MODE_FORMEDIT, MODE_Build);

    public void FriendToBuild() => Follow(MODE_Friend, MODE_Build);

    /// <summary>Dropped while an earlier switch still waits for its data.</summary>
    public void SwitchMode(GameMode toMode)
    {
        if (QVGameManager.instance.isLock || !Enum.IsDefined(toMode))
            return;
        GameMode fromMode = currentMode;
        currentMode = toMode;
        // What was open over the scene left behind would lead nowhere from the next one.
        WyxUIBase.CloseAllButMessages();
        QVGameManager.instance.ChangeGameMode(toMode);
        ShowPanels(toMode);
        if (toMode != MODE_Build)
            return;
        if (fromMode == MODE_WAR)
            BattleChooseUI.instance?.OpenCityWar2();
        QVGameManager.instance.armyTrain.Init();
        QVGameManager.instance.magicTrain.Init();
    }

    private void Follow(GameMode from, GameMode to)
    {
        if (currentMode == from)
            SwitchMode(to);
    }

    /// <summary>A window opened on a visit can start a fight, a drill or a replay as well as one at home can; otherwise
    /// its clouds would never part.</summary>
    private void FromVillage(GameMode to)
    {
        if (currentMode is MODE_Build or MODE_Friend)
            SwitchMode(to);
        else
            PartStrandedCurtain();
    }

    /// <summary>A refused switch leaves the clouds that were raised for it to whoever holds the mode now: unless that
    /// mode is still loading, or another fade has a swap of its own, nobody else would part them.</summary>
    private static void PartStrandedCurtain()
    {
        if (!QVGameManager.instance.isLock && CloudFadeUI.instance.animEndDelegate == null)
            CloudFadeUI.instance.FadeOut();
    }
}
