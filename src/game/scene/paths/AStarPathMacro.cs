namespace Vantor.Scene;

/// <summary>
/// The coarse finder: searches the building grid, where every cell is passable and standing walls
/// cost extra. It serves a unit's request by rating each candidate target and laying the path to the best.
/// </summary>
public sealed partial class AStarPathMacro() : AStarPathBase(MapPos.BuildingGridSize)
{
    private readonly Dictionary<int, List<Vector3>> mPathBank = [];

    public AStarPathMicro mMicroPathFinder { get; } = new();

    private static QVBuilding?[,] mMapOverview => VZMapManager.instance.arrayMap;

    /// <summary>The path stored last for a unit. The list is refilled when that unit is next served.</summary>
    public List<Vector3>? GetPath(int pathFinderID) => mPathBank.GetValueOrDefault(pathFinderID);

    public void Clear()
    {
        mPathBank.Clear();
        mMicroPathFinder.Clear();
    }

    public override AStarResult FindPath(MapPos startMapPos, MapPos targetMapPos)
    {
        PriceWalls(WALL_COST);
        return SearchInsideMap(startMapPos, targetMapPos);
    }

    /// <summary>Serves one request: gives the unit its target and its path, and tells it to change state.</summary>
    public void FindPath(QVAvatar avatar, List<QVObject> targetList)
    {
        if (!avatar.Alive() || avatar.mCurState != QVStateID.STATE_Seek)
            return;

        PriceWalls(avatar.objectID == QVObjectID.AID_BombTrojans ? WALL_COST_BOMB : WALL_COST);
        _best.target = null;
        foreach (QVObject target in targetList)
            if (target.Alive() && target.mCurState != QVStateID.STATE_Destroy)
                Consider(avatar, target);

        if (_best.target == null && avatar is Army army)
        {
            if (army.ExtraTargetSeek && army.target.Alive())
                Consider(army, army.target);
            if (_best.target == null && army.friend)
            {
                army.needReseek = true;
                return;
            }
        }
        if (_best.target != null)
            Commit(avatar, _best);
    }

    protected override bool IsShutIn(int goal) => false;

    private void Commit(QVAvatar avatar, PathInfo route)
    {
        if (avatar.target != route.target)
            avatar.target = route.target;
        if (route.subTarget != null)
            avatar.subTarget = route.subTarget;

        if (!mPathBank.TryGetValue(avatar.uID, out List<Vector3>? path))
            mPathBank[avatar.uID] = path = [];
        LayPath(avatar, route);
        SmoothPath(_points);
        path.Clear();
        path.AddRange(_points);
        MessageRouter.instance.SendMessage(QVMessageID.MSG_ChangeState, avatar);
    }

    private AStarResult SearchInsideMap(MapPos start, MapPos target) =>
        CheckBorder(start) && CheckBorder(target) ? Search(start, target) : AStarResult.NONEXISTENT;
}
