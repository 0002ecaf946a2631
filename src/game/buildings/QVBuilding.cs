namespace Vantor.Buildings;

// TODO(buildings): build the rest of this class.
/// <summary>The base of everything that stands on the building grid.</summary>
public class QVBuilding : QVObject
{
    protected int mWidth = 1,
        mHeight = 1,
        mColliderWidth = 3,
        mColliderHeight = 3;

    public override UIDClass uIDClass => UIDClass.Other;
    public BuildingData BuildingData { get; protected set; } = null!;
    public ObjectAnim? anim { get; protected set; }
    public OperateState operateState { get; set; }
    public bool Dirty { get; set; }
    public int upgradeLeftTime => 0;
    public MapRect BuildingRect { get; private set; }
    public MapRect ColliderRect { get; private set; }
    public MapRect OldBuildingRect => BuildingRect;
    public MapRect BuildingAreaRect => new(BuildingRect.leftTop - new MapPos(1, 1), mWidth + 2, mHeight + 2);

    /// <summary>The centres of the blocking rectangle's corner cells, clockwise from the top left.</summary>
    public Vector3[] corners { get; } = new Vector3[4];

    public override void Init(ObjectData data)
    {
        BuildingData = (BuildingData)data;
        (uID, level, mCurState) = (data.uniqueID, data.level, BuildingData.buildingState);
        InitWithPredefinedData();
        InitRect(QVUtility.OneDimenToTwoDimen(data.leftTopPos, ObjectType.OT_Building));
        Position = QVUtility.LeftTopToBuildingPos(BuildingRect);
        VZMapManager.instance.UpdateGraph(this, BuildingRect, true);
        AStarPath.instance.UpdateGraph(ColliderRect, objectID, true);
    }

    public override Vector3 GetAttackPosition(QVObject obj, MapPos startPos) =>
        Vector3.Clamp(obj.Position, corners[3], corners[1]);

    public virtual MapPos GetBuildPosition(QVObjectID walker) =>
        ColliderRect.leftTop + new MapPos(mColliderWidth, mColliderHeight / 2);

    public virtual void Reset() { }

    public virtual void StateUpgrade() { }

    public virtual void Build(MapPos pos) { }

    public virtual void CancelBuild() { }

    public virtual void CancelMove() { }

    public virtual void UnSelect() { }

    protected void InitRect(MapPos leftTop)
    {
        BuildingRect = new MapRect(leftTop, mWidth, mHeight);
        int x = 3 * leftTop.x + (3 * mWidth - mColliderWidth) / 2;
        int y = 3 * leftTop.y + (3 * mHeight - mColliderHeight) / 2;
        ColliderRect = new MapRect(x, y, mColliderWidth, mColliderHeight);
        corners[0] = QVUtility.MapPosToWorldPos(ColliderRect.leftTop, ObjectType.OT_Avatar);
        corners[1] = corners[0] + new Vector3((mColliderWidth - 1) / 3f, 0, 0);
        corners[3] = corners[0] - new Vector3(0, 0, (mColliderHeight - 1) / 3f);
        corners[2] = corners[1] with { Z = corners[3].Z };
    }

    public void Aimed() { }
}
