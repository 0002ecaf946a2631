namespace Vantor.Wars;

/// <summary>
/// Colours the lines from the player's city: green through his force's connected land (and, from his own city, on to
/// the cities beside it that are not of the lowest tier), brown everywhere else that is reached.
/// </summary>
public sealed class ConnectionRefresher(CW2CityManager manager)
{
    public static readonly Color Green = new(0, 1, 0, 0.8f);
    public static readonly Color Brown = new(0.34f, 0.28f, 0.21f, 0.8f);

    private readonly Queue<CW2City> _ready = new();
    private readonly Queue<CW2City> _unmoved = new();
    private readonly HashSet<int> _visited = [];

    public void Run()
    {
        if (CityWar2Data.Instance.mPlayerData is not { } me || manager.GetCityData(me.mCurPosCityID) is not { } start)
            return;
        var own = CityWar2Data.MyForce;
        bool fromOwn = start.m_Data.mForceID == own;
        Visit(start, checking: true, own, fromOwn);
        while (_ready.TryDequeue(out var city))
            Visit(city, checking: true, own, fromOwn);
        while (_unmoved.TryDequeue(out var city))
            Visit(city, checking: false, own, fromOwn);
        _visited.Clear();
    }

    private void Visit(CW2City city, bool checking, QVObjectID own, bool fromOwn)
    {
        if (!_visited.Add(city.CityId))
            return;
        foreach (var next in city.m_Connections)
        {
            if (_visited.Contains(next.CityId))
                continue;
            Color colour;
            if (checking && next.m_Data.mForceID == own)
            {
                colour = Green;
                _ready.Enqueue(next);
            }
            else
            {
                colour = checking && fromOwn && next.m_Data.mTier != 0 ? Green : Brown;
                _unmoved.Enqueue(next);
            }
            manager.SetPathColor(new ConnectPath(city.CityId, next.CityId), colour);
        }
    }
}
