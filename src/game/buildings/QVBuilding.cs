namespace Vantor.Buildings;

/// <summary>The base of everything that stands on the building grid: its record, its place and its states.</summary>
public partial class QVBuilding : QVObject
{
    public const float yStaticOffset = 0.01f;
    public const float yMoveOffset = 0.02f;

    private const float SelfHitDelay = 0.3f;

    /// <summary>Where a record from outside the buildable band ends up.</summary>
    private static readonly MapPos FallbackPlace = new(2, 2);

    /// <summary>The footprint, in building cells.</summary>
    protected int mWidth = 1,
        mHeight = 1;

    /// <summary>The blocking rectangle and its offset from the middle, in walking cells.</summary>
    protected int mColliderWidth = 3,
        mColliderHeight = 3,
        mColliderCenterX,
        mColliderCenterY;

    protected bool mDirty;
    protected bool mSaveToServer = true;

    public override UIDClass uIDClass => UIDClass.Other;

    public override SceneObject? MovingBody => null;

    /// <summary>Shared with the layout. A building that is still being placed has none.</summary>
    public BuildingData BuildingData { get; protected set; } = null!;

    /// <summary>Whether the next sync must send the record.</summary>
    public bool Dirty
    {
        get => mSaveToServer && mDirty;
        set => mDirty = value;
    }

    public bool canMove { get; set; } = true;
    public virtual int sellPrice => 0;

    /// <summary>True during a construction, an upgrade or the clearing of an obstacle.</summary>
    public bool IsUpgrading => mCurState == QVStateID.STATE_Upgrade;

    public MapRect BuildingRect { get; private set; }
    public MapRect ColliderRect { get; private set; }

    /// <summary>Where the building stood before the running drag.</summary>
    public MapRect OldBuildingRect { get; private set; }
    public MapRect OldColliderRect { get; private set; }

    public MapRect BuildingAreaRect => new(BuildingRect.leftTop - new MapPos(1, 1), mWidth + 2, mHeight + 2);
    public MapPos OldBuildingCenter => OldBuildingRect.leftTop + new MapPos((mWidth - 1) / 2, (mHeight - 1) / 2);

    /// <summary>The centres of the blocking rectangle's corner cells, clockwise from the top left.</summary>
    public Vector3[] corners { get; } = new Vector3[4];

    /// <summary>Changes whenever any building's corners do.</summary>
    public static int CornersVersion { get; private set; }

    public virtual bool ShouldRemoveOverlapped =>
        ActiveScene.ShouldRemoveOverlapped && VZMapManager.instance.IsOccupancy(BuildingRect);

    protected static VZSceneManager ActiveScene => VZSceneManager.Active!;

    /// <summary>The home village, while it is the active scene.</summary>
    protected static VZBuildSceneManager? Home => VZSceneManager.Active as VZBuildSceneManager;
    protected static bool InHome => VZSceneManager.Active is VZBuildSceneManager;
    protected static bool InEditor => VZSceneManager.Active is VZEditSceneManager;
    protected static bool InBattle => VZSceneManager.Active is VZHighLimitSceneManger;
    protected static int ServerTime => (int)QVGlobal.ServerTimeStamp;
    protected static MePlayerData Me => VZPlayerManager.Me;

    /// <summary>The player whose village the active scene shows.</summary>
    protected static PlayerData Owner => InHome || InEditor ? Me : VZPlayerManager.instance.Opponent;

    public override void Init(ObjectData data)
    {
        BuildingData = (BuildingData)data;
        (uID, level, mCurState) = (data.uniqueID, data.level, BuildingData.buildingState);
        if (level < 0)
            throw new ObjectNotDefinedException($"{objectID}:{level}");
        InitWithPredefinedData();
        InitRect(QVUtility.OneDimenToTwoDimen(data.leftTopPos, ObjectType.OT_Building));
        StandOnFootprint(yMoveOffset);

        int health = ShouldRemoveOverlapped ? 0 : BuildingData.leftHPPrecent;
        Occupy(true);
        operateState = OperateState.Static;
        SetLevelUp();
        if (health == BuildingData.Untouched)
            return;
        curHP = (int)((float)health / BuildingData.Untouched * totalHP);
        MessageRouter.instance.SendSelfDestoryMessage(this, SelfHitDelay);
    }

    public override void InitWithPredefinedData()
    {
        ReadKind(KindRow<BuildingBasePredefinedData>());
        var row = LevelRow<BuildingUpgradePredefinedData>();
        ReadPrice(row);
        curHP = totalHP = row.hitPoints;
    }

    public void InitRect(MapPos leftTop)
    {
        if (!objectID.IsNatural() && !VZMapManager.instance.CheckBuildingBorder(leftTop))
            leftTop = FallbackPlace;
        SetRects(leftTop);
        CommitRects();
        FitArtToFootprint();
    }

    /// <summary>Takes its place on the grids again, when the village returns from another scene.</summary>
    public virtual void Reset()
    {
        operateState = OperateState.Static;
        Occupy(true);
        Send(QVMessageID.MSG_RESERVED_Enter);
    }

    /// <summary>The walking cell on which a villager stands to work here.</summary>
    public virtual MapPos GetBuildPosition(QVObjectID walker)
    {
        int down = walker switch
        {
            QVObjectID.AID_Farmer => OldColliderRect.height / 2,
            QVObjectID.AID_Worker => Whim.Range(0, OldColliderRect.height + 1),
            _ => 0,
        };
        return OldColliderRect.leftTop + new MapPos(OldColliderRect.width, down);
    }

    public override void StateIdle()
    {
        base.StateIdle();
        RecordState();
        anim?.SetIdle();
    }

    /// <summary>A watching building that has found a target moves on to the attack.</summary>
    protected void EngageFound()
    {
        if (target != null)
            Send(QVMessageID.MSG_ChangeState);
    }

    /// <summary>Set on the buildings that a raid can loot.</summary>
    protected virtual ILootPart? LootPart => null;

    public override void StateAttacked(AttackMsg msg)
    {
        base.StateAttacked(msg);
        if (msg.damage > 0)
            SetBuildHitEffect();
        if (LootPart is { } loot)
        {
            loot.Robbed(curHP, msg.damage);
            mDirty = true;
        }
    }

    public override void StateDestory(int senderID)
    {
        ShowRuin();
        Occupy(false);
        base.StateDestory(senderID);
        if (ActiveScene is not VZHighLimitSceneManger battle)
            return;
        SptaskManager.Task.OnBuildingDestroyed(battle, senderID, this);
        battle.ObjectDestroyed(this);
    }

    protected T KindRow<T>()
        where T : BuildingBasePredefinedData =>
        QVUtility.GetBuildingPredefinedData().GetData(objectID) as T ?? throw new ObjectNotDefinedException(objectID);

    protected T LevelRow<T>()
        where T : BuildingUpgradePredefinedData =>
        (T)QVUtility.GetBuildingPredefinedData().GetUpgradeData(objectID, level);

    protected void ReadKind(BuildingBasePredefinedData row)
    {
        (name, mUIYOffset) = (row.name, row.uiYOffset);
        (mWidth, mHeight) = (row.buildingWidth, row.buildingHeight);
        (mColliderWidth, mColliderHeight) = (row.colliderWidth, row.colliderHeight);
        (mColliderCenterX, mColliderCenterY) = (row.colliderCenterX, row.colliderCenterY);
    }

    protected void ReadPrice(BuildingUpgradePredefinedData row) =>
        (upgradeResource, upgradeCost, upgradeTime) = (row.buildResource, row.buildCost, row.buildSeconds);

    protected void Send(QVMessageID message) => MessageRouter.instance.SendMessage(message, this);

    /// <summary>Marks or frees the building's place on both grids.</summary>
    protected void Occupy(bool occupied)
    {
        VZMapManager.instance.UpdateGraph(this, BuildingRect, occupied);
        AStarPath.instance.UpdateGraph(ColliderRect, objectID, occupied);
    }

    /// <summary>Only the home village writes the live state into the record.</summary>
    protected void RecordState()
    {
        if (!InHome || BuildingData.buildingState == mCurState)
            return;
        BuildingData.buildingState = mCurState;
        mDirty = true;
    }

    private void SetRects(MapPos leftTop)
    {
        const int Sub = QVUtility.SubTileCount;
        BuildingRect = new MapRect(leftTop, mWidth, mHeight);
        ColliderRect = new MapRect(
            Sub * leftTop.x + (Sub * mWidth - mColliderWidth) / 2 + mColliderCenterX,
            Sub * leftTop.y + (Sub * mHeight - mColliderHeight) / 2 + mColliderCenterY,
            mColliderWidth,
            mColliderHeight
        );
    }

    private void CommitRects()
    {
        (OldBuildingRect, OldColliderRect) = (BuildingRect, ColliderRect);
        CornersVersion++;
        corners[0] = QVUtility.MapPosToWorldPos(ColliderRect.leftTop, ObjectType.OT_Avatar);
        corners[1] = corners[0] + new Vector3((mColliderWidth - 1) / 3f, 0, 0);
        corners[3] = corners[0] - new Vector3(0, 0, (mColliderHeight - 1) / 3f);
        corners[2] = corners[1] with { Z = corners[3].Z };
    }

    private void StandOnFootprint(float height) =>
        Position = QVUtility.LeftTopToBuildingPos(BuildingRect) with { Y = height };
}
