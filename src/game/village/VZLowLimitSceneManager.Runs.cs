using static Vantor.Village.Direct;

namespace Vantor.Village;

// Continuous building: after a wall or trap is confirmed, the next one is offered beside it.
public abstract partial class VZLowLimitSceneManager
{
    private static VZBuildSceneManager? Home => QVCamera.instance.OrNull()?.buildSceneManager;

    /// <summary>Starts placing the next piece beside the one at <paramref name="rect"/>; a new one for a level below 0.</summary>
    public static void ContinuousBuild(VZSceneManager sm, QVObjectID objectID, MapRect rect, int level = -1)
    {
        var helper = new ContinuesBuildHelper(rect);
        Direct preferred = Home?.mContinuousBuildDirect ?? None;
        Direct chosen = helper.ChooseNonOccupiedDirection(
            preferred == None ? helper.FindBetterDirection(objectID) : preferred,
            out MapPos cell
        );
        Home?.mContinuousBuildDirect = chosen;
        sm.OnCreate(objectID, cell, level < 0 ? null : level);
    }

    public static void StopContinuousBuild() => Home?.mContinuousBuildDirect = None;

    private readonly struct ContinuesBuildHelper(MapRect placed)
    {
        /// <summary>Away from a lone neighbour. One of the same kind along x settles it; otherwise y has the last word.</summary>
        public Direct FindBetterDirection(QVObjectID objectID)
        {
            Direct dir = None;
            if (!CheckInDirection(objectID, Down, Up, ref dir))
                CheckInDirection(objectID, Left, Right, ref dir);
            return dir;
        }

        /// <summary>Gives None, and the last place tried, when every place is taken.</summary>
        public Direct ChooseNonOccupiedDirection(Direct preferred, out MapPos cell)
        {
            Direct[] candidates = preferred switch
            {
                Up or Down => [preferred, Left, Right],
                Left or Right => [preferred, Up, Down],
                _ => [Left, Right, Up, Down],
            };
            cell = placed.leftTop;
            foreach (Direct dir in candidates)
            {
                cell = Neighbour(dir);
                if (!VZMapManager.instance.IsOccupancy(new MapRect(cell, placed.width, placed.height)))
                    return dir;
            }
            return None;
        }

        private bool CheckInDirection(QVObjectID objectID, Direct one, Direct other, ref Direct dir)
        {
            QVBuilding? onOne = VZMapManager.instance.BuildingAt(Neighbour(one)).OrNull();
            QVBuilding? onOther = VZMapManager.instance.BuildingAt(Neighbour(other)).OrNull();
            if (onOne is null == onOther is null)
                return false;
            dir = onOne is null ? one : other;
            return (onOne ?? onOther)!.objectID == objectID;
        }

        private MapPos Neighbour(Direct dir) =>
            placed.leftTop
            + dir switch
            {
                Up => new MapPos(-placed.width, 0),
                Down => new MapPos(placed.width, 0),
                Left => new MapPos(0, placed.height),
                _ => new MapPos(0, -placed.height),
            };
    }
}
