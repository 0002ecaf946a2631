using static Vantor.Scene.ObjectType;

namespace Vantor.Scene;

public sealed partial class AStarPathMacro
{
    private PathInfo _best = new();
    private PathInfo _rated = new();

    /// <summary>Rates a candidate and keeps it when it beats the best so far; the earlier of two equals stays.</summary>
    private void Consider(QVAvatar avatar, QVObject target)
    {
        if (Rate(avatar, target, _rated) && (_best.target == null || GoesFirst(avatar, _rated, _best)))
            (_best, _rated) = (_rated, _best);
    }

    private bool Rate(QVAvatar avatar, QVObject target, PathInfo info)
    {
        MapPos start = QVUtility.WorldPosToMapPos(avatar.Position, OT_Building);
        MapPos end = QVUtility.WorldPosToMapPos(EndPoint(avatar, target, out info.targetPos), OT_Building);
        Route route = RouteBetween(start, end);
        if (!route.Found)
            return false;

        info.target = target;
        info.subTarget = null;
        info.cost = route.Cost;
        info.pathList.Clear();
        info.pathList.AddRange(CellsOf(route));
        if (
            route.NearestWall >= 0
            && VZSceneManager.Active is VZHighLimitSceneManger
            && avatar is Army { friend: true, throughWall: false }
        )
            ApplyWallRule(avatar, info, route);
        return true;
    }

    private static Vector3 EndPoint(QVAvatar avatar, QVObject target, out MapPos targetPos)
    {
        if (avatar is not Army && target is QVBuilding building)
        {
            targetPos = building.GetBuildPosition(avatar.objectID);
            return QVUtility.MapPosToWorldPos(targetPos, OT_Avatar);
        }
        Vector3 point = target.GetAttackPosition(avatar, MapPos.Null);
        targetPos =
            VZSceneManager.Active is VZLowLimitSceneManager
                ? QVUtility.WorldPosToMapPos(point, OT_Avatar)
                : MapPos.Null;
        return point;
    }

    /// <summary>An attacker either shoots over the first wall on its way or has to break it.</summary>
    private void ApplyWallRule(QVAvatar avatar, PathInfo info, Route found)
    {
        List<MapPos> route = info.pathList;
        int wallIndex = found.NearestWall;
        ReadOnlySpan<int> costs = CostsOf(found);
        int nearSide = Math.Min(wallIndex + 1, route.Count - 1);
        Vector3 standPoint = QVUtility.MapPosToWorldPos(route[nearSide], OT_Building);
        if (QVUtility.InAttackRange(standPoint, info.target!.Position, avatar.attackComponent?.range ?? 0))
        {
            for (int i = 0; i < nearSide; i++)
                info.cost -= costs[i];
            return;
        }
        info.subTarget = info.target;
        info.target = mMapOverview[route[wallIndex].x, route[wallIndex].y];
        route.RemoveRange(0, wallIndex);
    }

    /// <summary>Bombers want walls, most of all those that bar a route; everyone wants troops before buildings; then cost decides.</summary>
    private static bool GoesFirst(QVAvatar avatar, PathInfo a, PathInfo b)
    {
        if (avatar.objectID == QVObjectID.AID_BombTrojans)
        {
            if (a.IsWall != b.IsWall)
                return a.IsWall;
            if (a.IsWall && a.subTarget is null != b.subTarget is null)
                return a.subTarget != null;
        }
        return a.target is Army != b.target is Army ? a.target is Army : a.cost < b.cost;
    }

    /// <summary>One rated candidate.</summary>
    private sealed class PathInfo
    {
        /// <summary>Building cells from the target back to the start.</summary>
        public readonly List<MapPos> pathList = [];
        public int cost;
        public QVObject? target;

        /// <summary>The real target, when a wall in the way has taken its place.</summary>
        public QVObject? subTarget;

        /// <summary>The walking cell to end on; in battle none, as the slot is reserved when the path is laid.</summary>
        public MapPos targetPos;

        public bool IsWall => target is { objectID: QVObjectID.BID_Wall };
    }
}
