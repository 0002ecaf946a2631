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
        var search = new Search(start.mWorldData, target, path, paths);
        foreach (int key in path)
            search.Mark(key, true);
        search.Walk(start.mPredefinedData.m_Id - 1);
    }

    /// <summary>The walk over the map's own numbers, with the guild's cities looked up once, so a step costs little.</summary>
    private sealed class Search
    {
        private readonly CWCityPredefinedData[] _rows;
        private readonly bool[] _held;
        private readonly bool[] _village;
        private readonly bool[] _onPath;
        private readonly int _world;
        private readonly int _target;
        private readonly List<int> _path;
        private readonly List<int[]> _paths;

        // Steps left; a full list of paths spends it all, so that every level stops at its next step.
        private int _budget = MaxSteps;

        public Search(CWWorldData world, int target, List<int> path, List<int[]> paths)
        {
            _rows = world.mMapPredefinedData.m_Cities;
            (_held, _village, _onPath) = (new bool[_rows.Length], new bool[_rows.Length], new bool[_rows.Length]);
            foreach (var city in world.mCities.Values)
            {
                int index = city.mPredefinedData.m_Id - 1;
                _held[index] = city.IsCollegueOccupied;
                _village[index] = city.mPredefinedData.m_Tier == 0;
            }
            (_world, _path, _paths) = (world.mWorldId << 16, path, paths);
            _target = target == -1 ? -1 : (target & 0xFFFF) - 1;
        }

        public void Mark(int key, bool on)
        {
            int index = (key & 0xFFFF) - 1;
            if (index >= 0 && index < _onPath.Length)
                _onPath[index] = on;
        }

        public void Walk(int index)
        {
            _path.Add(_world | index + 1);
            _onPath[index] = true;
            foreach (int number in _rows[index].m_Connections)
            {
                if (--_budget < 0)
                    break;
                int next = number - 1;
                if (_onPath[next])
                    continue;
                if (_target != -1)
                {
                    if (next == _target)
                        AddPath(next);
                    else if (_held[next])
                        Walk(next);
                }
                else if (_held[next])
                {
                    if (!_village[next])
                        Walk(next);
                    else
                        AddPath(next);
                }
            }
            _onPath[index] = false;
            _path.RemoveAt(_path.Count - 1);
        }

        private void AddPath(int last)
        {
            var found = new int[_path.Count + 1];
            found[0] = _world | last + 1;
            for (int i = 0; i < _path.Count; i++)
                found[_path.Count - i] = _path[i];
            _paths.Add(found);
            if (_paths.Count >= MaxPaths)
                _budget = 0;
        }
    }
}
