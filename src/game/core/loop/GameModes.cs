using static Vantor.Core.GameMode;

namespace Vantor.Core;

/// <summary>The mode lock, and the loading of the modes that are not battles.</summary>
public sealed class GameModes(QVGameManager game)
{
    /// <summary>Held from the start of a switch until the new mode's data has arrived.</summary>
    public bool isLock;

    /// <summary>Run once, on the next return to the village.</summary>
    public Action? BeforeGotoBuildCallback;

    private object? _changeModeData;
    private int _editedLayout;

    /// <summary>The server has answered a raid or a replay asked for from the empire war's map, which the player leaves for it.</summary>
    public event Action? WarMapLeft;

    public GameMode toMode { get; private set; }
    public GameMode fromMode { get; private set; }

    /// <summary>Leaves a value for the next mode to pick up.</summary>
    public void SetChangeModeData(object? data) => _changeModeData = data;

    public object? GetChangeModeData(bool once)
    {
        object? data = _changeModeData;
        if (once)
            _changeModeData = null;
        return data;
    }

    public void ChangeGameMode(GameMode mode)
    {
        if (isLock || !Enum.IsDefined(mode))
            return;
        (fromMode, toMode) = (toMode, mode);
        if (mode == MODE_Build && fromMode == MODE_Build)
            return;

        isLock = true;
        if (mode is not (MODE_Build or MODE_Replay or MODE_FORMEDIT))
            game.Sync.BindAllSendData(false);
        // Read now, because the editor's screen takes the value away when it opens.
        _editedLayout = _changeModeData is FormEditModeUI.LayoutData layout ? layout.layoutId : 0;
        QVCamera.instance.SetGameMode(mode);
        switch (mode)
        {
            case MODE_Build:
                Action? before = BeforeGotoBuildCallback;
                BeforeGotoBuildCallback = null;
                before?.Invoke();
                GoToBuildMode();
                break;
            case MODE_Friend:
                GoToFriendMode();
                break;
            case MODE_Replay:
                GoToReplayMode();
                break;
            case MODE_FORMEDIT:
                GoToFormEditMode();
                break;
            default:
                game.Loading.GoToBattleMode();
                break;
        }
    }

    public void GoToBuildMode() => EndSwitch(loaded: true);

    /// <summary>Frees the lock, after completing the mode if its data has loaded.</summary>
    internal void EndSwitch(bool loaded)
    {
        if (loaded)
            VZGameManager.instance.OnChangeModeComplete(toMode);
        isLock = false;
    }

    internal static bool LoadOpponentVillage(EvtGetAllBuildData reply)
    {
        QVGameManager.Opponent.BuildData = QVGlobal.ToLocalBuildFormat(reply.getData());
        return VZDataManager.instance.LoadFromString(QVGameManager.Opponent.BuildData);
    }

    private void GoToFriendMode()
    {
        var visit = (VisitKind)QVGameManager.Opponent.OnlineStatus;
        if (visit == VisitKind.EmpireWar)
            _ = new EvtEmpireWarVisitOwner(int.Parse(QVGameManager.Opponent.GUID), OnCastleScouted);
        else
            _ = new EvtGetRoleVar(isFriend: true, isCityWar: visit == VisitKind.CityWar);
    }

    // A refusal has reset the game already; the cloud parts either way.
    private void OnCastleScouted(int code, bool loaded)
    {
        if (code == 0)
        {
            EndSwitch(loaded);
            if (!loaded)
            {
                VZGameManager.instance.FriendToBuild();
                PopupTips.PushRed(L.IET_VisitFailed);
            }
        }
        CloudFadeUI.instance.FadeOut();
    }

    internal void OnFriendReply(WWWObject reply)
    {
        if (reply is EvtGetRoleVar or EvtGetAllBuildData.FriendMap && ((WWWMessage)reply).RecvData.GetInt("code") != 0)
        {
            EndSwitch(loaded: false);
            VZGameManager.instance.FriendToBuild();
            PopupTips.PushRed(L.IET_VisitFailed);
        }
        else if (reply is EvtGetRoleVar role)
        {
            role.getData();
            WorseAgent.PushMessage(new EvtGetAllBuildData.FriendMap(role.GetFriendTroops()));
        }
        else if (reply is EvtGetAllBuildData.FriendMap village)
        {
            bool loaded = LoadOpponentVillage(village);
            if (loaded && village.FriendTroops is { } troops && VZSceneManager.Active is VZFriendSceneManager visit)
                visit.AddFriendTroops(troops);
            EndSwitch(loaded);
        }
    }

    private void GoToReplayMode()
    {
        string battleId = VZPlayerManager.instance.battleData.BattleID ?? "";
        if (game.Battles.battleType == QVGameManager.BattleType.EmpireBattle)
            _ = new EvtGetBattleReplayData(battleId, ProcessingMask.Until<int>(EmpireReplayAnswered), OnReplayFetched);
        else
            Quorvane.Replay.MsgGetFullLog.GetFullLog(battleId, OnReplayFetched);
    }

    internal void LeaveWarMap() => WarMapLeft?.Invoke();

    private void EmpireReplayAnswered(int code)
    {
        // Left on a refusal too: a box opened from the map over the empty scene would replace the refusal's way home.
        LeaveWarMap();
        if (code != 0)
            PopupTips.Push(
                code switch
                {
                    EvtGetBattleReplayData.NoReplay => L.CW_EWReplayError01,
                    EvtGetBattleReplayData.NoDefence => L.CW_EWReplayError02,
                    _ => string.Format(L.IBT_BossBattleStartErr, code),
                }
            );
    }

    private void OnReplayFetched(int code)
    {
        EndSwitch(loaded: code == 0);
        if (code != 0)
            VZReplaySceneManager.Refuse();
    }

    private void GoToFormEditMode()
    {
        var request = new EvtGetAllBuildData();
        request.setData(true, _editedLayout);
        WorseAgent.PushMessage(request);
    }

    internal void OnLayoutReply(WWWObject reply)
    {
        if (reply is EvtGetAllBuildData layout)
            _ = new EvtGetHeroPos(QVGlobal.ToLocalBuildFormat(layout.getData()), _editedLayout);
        else if (reply is EvtGetHeroPos withHeroes)
        {
            VZDataManager.instance.InitEditBuildData(withHeroes.getData());
            isLock = false;
        }
    }
}
