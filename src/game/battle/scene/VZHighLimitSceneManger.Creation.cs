using static Vantor.Scene.QVObjectID;

namespace Vantor.Battle;

// Putting the map and the units into the battle.
public abstract partial class VZHighLimitSceneManger
{
    public override void OnCreate(IReadOnlyList<ObjectData?> records)
    {
        // A battle's time begins with its map, in a raid and in its replay alike.
        Time.RestartSteps();
        refUID_Building = 0;
        ResetProgress();
        base.OnCreate(records);
        // Made behind the clouds rather than in the thick of the fight. A larger village draws a larger army, and
        // at the top one as large as the village, walls and all.
        VZObjectUIPoolManager.Reserve(ObjectUIType.HealthBar, records.Count);
        foreach (QVObject watcher in mDictDefense.Concat(mDictTrap).Concat(mDictRallyPoint))
            if (watcher.mCurState == QVStateID.STATE_Idle)
                MessageRouter.instance.SendMessage(QVMessageID.MSG_ChangeState, watcher);
    }

    /// <exception cref="ObjectNotDefinedException">The record's kind cannot be made.</exception>
    public override QVObject OnCreate(ObjectData data)
    {
        QVObject obj = base.OnCreate(data) ?? throw new ObjectNotDefinedException(data.objectID);
        if (obj is Army army)
            OnArmyCreated(army);
        return obj;
    }

    public override void LateOnCreate()
    {
        base.LateOnCreate();
        _InitUTDefender();
    }

    /// <summary>Creates a troop that leaves the attacker's guild castle.</summary>
    public virtual void OnSmallCastleCreate(ObjectData record)
    {
        if (OnCreate(record) is Army army)
        {
            army.source = ArmySource.Reinforce;
            SptaskManager.Task.OnReinforce(army);
        }
        UpdateAI();
    }

    public override void AttachStateMachine(QVObject obj)
    {
        switch (obj.objectID)
        {
            case BID_EmpireCastle:
                obj.AttachMachine<EmpireCastleStateMachine>();
                break;
            case BID_RallyPoint:
                obj.AttachMachine<RallyPointStateMachine>();
                break;
            case var id when id.IsDefence() || id.IsTrap():
                obj.AttachMachine<DefenceStateMachine>();
                break;
            case var id when id.IsVillager():
                obj.AttachMachine<NPCStateMachine>();
                break;
            case var id when id.IsTroop():
                SendIntoBattle<ArmyStateMachine_BattleMode>(obj);
                break;
            case var id when id.IsHero():
                if (obj is Hero { friend: true })
                    SendIntoBattle<HeroStateMachine>(obj);
                else if (obj is Hero)
                    obj.AttachMachine<ArmyStateMachine_BuildMode>();
                break;
            default:
                obj.AttachMachine<BuildingStateMachine>();
                break;
        }
    }

    /// <summary>
    /// A recorded map has no uids, and so no builders' jobs. A raid and its replay both drop them before the map is
    /// created, and are then dealt the same ones, in the order of creation.
    /// </summary>
    protected static void ForgetUids(IReadOnlyList<ObjectData?> records)
    {
        foreach (BuildingData record in records.OfType<BuildingData>())
        {
            record.uniqueID = 0;
            (record as HutData)?.upgradeBuildingID = 0;
        }
    }

    private void SendIntoBattle<T>(QVObject fighter)
        where T : QVStateMachine, new()
    {
        fighter.AttachMachine<T>();
        // Also in the last step: a replay does not know that the raid's end was decided in it.
        if (BattleState != State.Ended)
            MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, fighter);
    }

    protected void AlarmVillagers()
    {
        foreach (QVObject obj in mDictNpc)
        {
            if (obj is not NPC { inBattle: false } villager || !villager.Object.ActiveInTree)
                continue;
            villager.inBattle = true;
            MessageRouter.instance.RemoveDelayedMessage(villager.ClassifiedUID);
            SetState(villager, QVStateID.STATE_Seek);
        }
    }
}
