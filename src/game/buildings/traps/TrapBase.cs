using static Vantor.Scene.QVStateID;

namespace Vantor.Buildings;

/// <summary>A hidden defence that strikes once, and stays spent until it is armed again.</summary>
public class TrapBase : HiddenDefence
{
    /// <summary>Played at the strike; set by the template.</summary>
    public string? StrikeSound;

    public override UIDClass uIDClass => UIDClass.Trap;

    /// <summary>Armed.</summary>
    public bool effective => BuildingData is TrapData { effectEndTime: not 0 };

    /// <summary>In gold.</summary>
    public int rearmCost { get; private set; }

    private static bool InBossBattle =>
        InBattle && QVGameManager.instance?.battleType == QVGameManager.BattleType.BossBattle;

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        Attack.Init(this, AttackComponent.AttackType.Fight, null);
        rearmCost = LevelRow<TrapUpgradePredefinedData>().rearmCost;
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        if (!effective && ActiveScene is VZBattleSceneManager or VZReplaySceneManager && CheckCanAutoRecoverTrap())
        {
            SetArmed(true);
            SetLevelUp();
        }
        ShowRepairHint();

        // A boss keeps the traps that earlier attempts have set off.
        bool ready = effective && !(InBossBattle && BuildingData.leftHPPrecent == 0);
        if (mCurState is STATE_Idle or STATE_Failure)
            mCurState = ready ? STATE_Idle : STATE_Failure;
    }

    /// <summary>Goes straight on to the next trap of the kind while the town centre allows more.</summary>
    public override void ConfirmBuild()
    {
        base.ConfirmBuild();
        SetArmed(true);
        if (ActiveScene.GetBuildingCount(objectID) < QVUtility.GetTownCenterLevelPreData().GetData(objectID)?.count)
            VZLowLimitSceneManager.ContinuousBuild(ActiveScene, objectID, BuildingRect, level: -1);
        else
            VZLowLimitSceneManager.StopContinuousBuild();
    }

    // Leaving the village clears every hint; a trap still spent says so again on the way back.
    public override void Reset()
    {
        base.Reset();
        ShowRepairHint();
    }

    public override void Select()
    {
        base.Select();
        HideOperateHint();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        ShowRepairHint();
    }

    public override void Clear()
    {
        base.Clear();
        HideOperateHint();
    }

    public override void AttackDelegate()
    {
        base.AttackDelegate();
        VZMusicManager.instance?.PlaySE(StrikeSound);
        if (InBossBattle)
            (curHP, totalHP) = (0, 1);
        SetArmed(false);
        MessageRouter.instance.SendSetStateMessage(STATE_Failure, ClassifiedUID, (target ?? this).ClassifiedUID);
        stealth = false;
    }

    /// <summary>A spent trap leaves no ruin and counts for no destruction.</summary>
    public override void StateDestory(int senderID)
    {
        mDirty |= BuildingData.buildingState != mCurState;
        BuildingData.buildingState = mCurState;
        anim?.SetIdle();
        SptaskManager.Task.OnTrapDestroyed(senderID, this);
    }

    /// <summary>Arms a spent trap in the village. The caller pays.</summary>
    public void Recover()
    {
        if (mCurState != STATE_Failure)
            return;
        SetArmed(true);
        Send(QVMessageID.MSG_ChangeState);
        SetLevelUp();
        Home?.UpdateBuildingOperate();
        HideOperateHint();
    }

    /// <summary>Has the defender's first fountain pay for the arming, if it holds more than the price.</summary>
    public bool CheckCanAutoRecoverTrap()
    {
        QVDecoration? payer = VZPlayerManager
            .instance.Opponent.mGDecBinefit.Find(benefit =>
                benefit.bineFit.effectType == DecorationBinefitType.AutoTrap
            )
            ?.mBuild;
        int cost = (int)(GameSettingAssets.Instance.AutoTrapPercent * QVUtility.ConvertResourceToGem(rearmCost));
        if (payer?.BuildingData is not SpcDecorationData reserve || cost >= reserve.leftResource)
            return false;
        reserve.leftResource -= cost;
        payer.Dirty = true;
        return true;
    }

    private void SetArmed(bool armed)
    {
        (BuildingData as TrapData)?.effectEndTime = armed ? 1 : 0;
        mDirty = true;
    }

    private void ShowRepairHint()
    {
        if (InHome && BuildingData != null && !effective)
            ShowOperateHint(nameof(L.PM_REPAIR));
    }
}
