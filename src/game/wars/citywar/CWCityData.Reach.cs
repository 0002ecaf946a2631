namespace Vantor.Wars;

// Which cities the player can attack, and along which march.
public sealed partial class CWCityData
{
    /// <summary>A guild holding much of a map has millions of simple paths; a few suffice to draw the reach.</summary>
    public const int MaxPaths = 64;
    public const int MaxSteps = 10000;

    /// <summary>The marches that end here, start first; the attack sends the first. Null for no reach at all.</summary>
    public List<int[]>? ReachPath
    {
        get
        {
            if (mReachPaths is not null)
                return mReachPaths;
            if (IsMine)
                return null;
            var paths = new List<int[]>();
            mReachPaths = paths;
            switch (mMapPredefinedData.m_PathFindingMethod)
            {
                case PathFindingMethod.Airborne:
                    paths.Add([mCityId]);
                    break;
                case PathFindingMethod.Access:
                    foreach (var linked in m_ConnectedCities)
                        if (linked.IsCollegueOccupied)
                            paths.Add([linked.mCityId, mCityId]);
                    break;
                case PathFindingMethod.Thoroughfare:
                    var data = CityWarData.Instance;
                    int own = data.mPlayerData?.mOccupiedCityId ?? -1;
                    if (own != -1 && own >> 16 == data.mCurrentWorld?.mWorldId)
                        FindPathAll(this, own, [], paths);
                    else if (mPredefinedData.m_Tier != 0)
                        FindPathAll(this, -1, [], paths);
                    else
                        paths.Add([mCityId]);
                    break;
            }
            return paths;
        }
    }

    /// <summary>
    /// Walks back from the attacked city, depth first in link order, through guild-held cities: to the own city with
    /// a target, else to a guild-held village. Stops after <see cref="MaxPaths"/> paths or <see cref="MaxSteps"/>
    /// steps; the order is kept, so the first path is the same as without a limit.
    /// </summary>
    public static void FindPathAll(CWCityData start, int target, List<int> path, List<int[]> paths)
    {
        int steps = 0;
        Walk(start, target, path, paths, ref steps);
    }

    private static void Walk(CWCityData start, int target, List<int> path, List<int[]> paths, ref int steps)
    {
        path.Add(start.mCityId);
        foreach (var linked in start.m_ConnectedCities)
        {
            if (paths.Count >= MaxPaths || ++steps > MaxSteps)
                break;
            if (path.Contains(linked.mCityId))
                continue;
            if (target != -1)
            {
                if (linked.mCityId == target)
                    AddPath(path, linked, paths);
                else if (linked.IsCollegueOccupied)
                    Walk(linked, target, path, paths, ref steps);
            }
            else if (linked.IsCollegueOccupied)
            {
                if (linked.mPredefinedData.m_Tier != 0)
                    Walk(linked, target, path, paths, ref steps);
                else
                    AddPath(path, linked, paths);
            }
        }
        path.RemoveAt(path.Count - 1);
    }

    private static void AddPath(List<int> path, CWCityData last, List<int[]> paths)
    {
        var found = new int[path.Count + 1];
        found[0] = last.mCityId;
        for (int i = 0; i < path.Count; i++)
            found[path.Count - i] = path[i];
        paths.Add(found);
    }
}
