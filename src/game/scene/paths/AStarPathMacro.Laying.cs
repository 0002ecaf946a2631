using static Vantor.Scene.ObjectType;

namespace Vantor.Scene;

public sealed partial class AStarPathMacro
{
    private readonly List<Vector3> _points = [];
    private readonly QVUtility.Bresenham_SuperCover_Iterator _line = new();

    /// <summary>Drops the points that a straight walk over free ground can skip.</summary>
    public void SmoothPath(List<Vector3> path)
    {
        if (path.Count < 3)
            return;
        // Compacts in place: path[..kept] is settled, path[next] is the point that may be dropped.
        int kept = 1;
        int next = 1;
        MapPos from = FineCell(path[0]);
        while (next + 1 < path.Count)
        {
            MapPos to = FineCell(path[next + 1]);
            if (from == to)
                next += 2;
            else if (IsClearLine(from, to))
                next++;
            else
            {
                path[kept++] = path[next++];
                from = FineCell(path[kept - 1]);
            }
        }
        while (next < path.Count)
            path[kept++] = path[next++];
        path.RemoveRange(kept, path.Count - kept);
    }

    /// <summary>
    /// Turns a coarse route into world points: cell centres over open ground, and a fine search for
    /// the first stretch and each stretch beside buildings. A failed fine search ends the path there.
    /// </summary>
    private void LayPath(QVAvatar avatar, PathInfo route)
    {
        List<MapPos> cells = route.pathList;
        _points.Clear();
        MapPos stretchStart = FineCell(avatar.Position);
        bool inStretch = true;

        for (int i = cells.Count - 2; i > 0; i--)
        {
            bool behind = IsOpenGround(cells[i + 1]);
            bool here = IsOpenGround(cells[i]);
            bool ahead = IsOpenGround(cells[i - 1]);
            Vector3 centre = QVUtility.MapPosToWorldPos(cells[i], OT_Building);
            if (inStretch)
            {
                inStretch = !(here && ahead && (!behind || i == cells.Count - 2));
                if (!inStretch && !AppendStretch(stretchStart, FineCell(centre)))
                    return;
            }
            else if (behind && here && !ahead)
            {
                (inStretch, stretchStart) = (true, FineCell(centre));
            }
            else if (here)
            {
                _points.Add(centre);
            }
        }

        // A route of one cell is a wall that the unit already stands at.
        if (cells.Count < 2)
            return;
        if (inStretch)
            AppendStretch(stretchStart, FineCell(Destination(avatar, route, stretchStart)));
        else
            _points.Add(Destination(avatar, route, FineCell(QVUtility.MapPosToWorldPos(cells[1], OT_Building))));
    }

    private static Vector3 Destination(QVAvatar avatar, PathInfo route, MapPos comingFrom) =>
        route.targetPos.IsNull
            ? route.target!.GetAttackPosition(avatar, comingFrom)
            : QVUtility.MapPosToWorldPos(route.targetPos, OT_Avatar);

    private bool AppendStretch(MapPos from, MapPos to)
    {
        if (mMicroPathFinder.FindPath(from, to) != AStarResult.FOUND)
            return false;
        _points.AddRange(mMicroPathFinder.mPathList);
        return true;
    }

    private bool IsClearLine(MapPos from, MapPos to)
    {
        _line.Init(from, to);
        while (_line.Next())
            if (!mMicroPathFinder.IsWalkable(_line.Current))
                return false;
        return true;
    }

    private static bool IsOpenGround(MapPos cell) =>
        mMapOverview[cell.x, cell.y] is null or { objectID: QVObjectID.BID_Wall };

    private static MapPos FineCell(Vector3 point) => QVUtility.WorldPosToMapPos(point, OT_Avatar);
}
