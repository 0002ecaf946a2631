namespace Vantor.Buildings;

/// <summary>Houses trained troops, which stroll in its yard. What it houses is not saved: the village deals it out afresh.</summary>
public class MilitaryCamp : TrainingBuilding
{
    private readonly List<Army> mAvatarList = [];

    /// <summary>At most one entry for each kind.</summary>
    public List<ArmyData> militaryList { get; set; } = [];
    public int housingSpace { get; private set; }
    public int curHoused => militaryList.HousingSpace();

    /// <summary>Whether the troop storage of the whole village is full.</summary>
    public bool full
    {
        get;
        set
        {
            field = value;
            ShowFullHint();
        }
    }

    public override void InitWithPredefinedData()
    {
        base.InitWithPredefinedData();
        housingSpace = LevelRow<MilitaryCampUpgradePredefinedData>().housingSpace;
    }

    public override void Init(ObjectData data)
    {
        base.Init(data);
        UpdateMovePosList();
        if (!InEditor && !InBattle)
            CreateArmyOnCamp();
    }

    public override void Reset()
    {
        base.Reset();
        if (!InBattle)
            CreateArmyOnCamp();
    }

    /// <summary>The yard is the walking cells of the footprint without its solid core.</summary>
    protected override MapRect? YardKept => OldColliderRect;

    protected override IEnumerable<Army> Strollers => mAvatarList;

    /// <summary>A flier over what the camp now covers may hover on; a walker must be set down.</summary>
    protected override bool StaysPut(Army stroller, bool onWalkingCell) =>
        !onWalkingCell && stroller.armyType != ArmyType.AT_Ground;

    public void UpdateMovePosList() => UpdateYard();

    public MapPos GetArmyPosition() => YardCell();

    /// <summary>Shows the housed troops, in place of any that stand here already.</summary>
    public void CreateArmyOnCamp()
    {
        DismissAll();
        foreach (ArmyData army in militaryList)
            for (int i = 0; i < army.num; i++)
                if (Muster(army.avatar_id, GetArmyPosition()) is { } troop)
                    MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, troop);
    }

    /// <summary>Takes in a troop that has just been trained; it walks here from a walking cell.</summary>
    public void CreateArmy(QVObjectID objectID, MapPos pos)
    {
        if (Muster(objectID, pos) is { } troop)
        {
            (troop.mCurState, troop.moveRightNow) = (QVStateID.STATE_Seek, true);
            MessageRouter.instance.SendMessage(QVMessageID.MSG_RESERVED_Enter, troop);
        }
        if (militaryList.Find(army => army.avatar_id == objectID) is { } housed)
            housed.num++;
        else
            militaryList.Add(new ArmyData { avatar_id = objectID, num = 1 });
    }

    public bool DestroyArmy(QVObjectID objectID)
    {
        int count = 1;
        return DestroyArmy(objectID, ref count);
    }

    /// <summary>Removes troops of a kind, leaving in the count how many are still to go. False when it houses none.</summary>
    public bool DestroyArmy(QVObjectID objectID, ref int count)
    {
        if (count <= 0 || militaryList.Find(army => army.avatar_id == objectID) is not { } housed)
            return false;
        int leaving = Math.Min(count, housed.num);
        count -= leaving;
        if ((housed.num -= leaving) == 0)
            militaryList.Remove(housed);

        for (int i = mAvatarList.Count - 1; i >= 0 && leaving > 0; i--)
        {
            if (mAvatarList[i].objectID != objectID)
                continue;
            Dismiss(mAvatarList[i]);
            mAvatarList.RemoveAt(i);
            leaving--;
        }
        return true;
    }

    public override void Select()
    {
        base.Select();
        HideOperateHint();
        foreach (Army troop in mAvatarList)
            if (troop.mCurState == QVStateID.STATE_Idle)
                troop.PlayStandByAnim();
    }

    public override void UnSelect()
    {
        base.UnSelect();
        ShowFullHint();
    }

    public override void Clear()
    {
        base.Clear();
        HideOperateHint();
        DismissAll();
    }

    protected override void OnUpgraded()
    {
        Home?.InitMilitaryCampHint();
        base.OnUpgraded();
    }

    private static void Dismiss(Army troop)
    {
        if (!troop.Alive())
            return;
        troop.mCurState = QVStateID.STATE_Destroy;
        if (VZSceneManager.Active?.mDictArmy.Find(troop.uID) == troop)
            ActiveScene.DestroyObject(troop);
        else
            troop.Object.Destroy();
    }

    private void DismissAll()
    {
        mAvatarList.ForEach(Dismiss);
        mAvatarList.Clear();
    }

    private Army? Muster(QVObjectID kind, MapPos cell)
    {
        if (
            ActiveScene.OnCreate(new AvatarData(kind, Owner.GetSoldierLevel(kind), cell, friend: true))
            is not Army troop
        )
            return null;
        troop.campID = ClassifiedUID;
        mAvatarList.Add(troop);
        return troop;
    }

    private void ShowFullHint()
    {
        if (full && !IsUpgrading)
            ShowOperateHint(nameof(L.OH_FULL));
        else
            HideOperateHint();
    }
}
