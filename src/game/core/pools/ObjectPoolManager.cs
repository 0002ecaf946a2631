namespace Vantor.Core;

/// <summary>Hands out and takes back copies of short-lived objects, with one pool to a template.</summary>
[AutoRecycle]
public sealed class ObjectPoolManager : Component
{
    private static readonly List<Pool> poolList = [];
    private static readonly Dictionary<SceneObject, Pool> byTemplate = [];
    private static bool cumulative = true;
    private static ObjectPoolManager? opm;

    /// <summary>Starts afresh, with an object to run delayed returns on.</summary>
    public static void Init()
    {
        ClearAll();
        opm = null;
        _ = Timer;
    }

    private static ObjectPoolManager Timer =>
        opm = opm.OrNull() ?? new SceneObject(nameof(ObjectPoolManager)).Add<ObjectPoolManager>();

    public static void SetCumulativeFlag(bool flag) => cumulative = flag;

    public static bool GetCumulativeFlag() => cumulative;

    public static void New(SceneObject template, int count = 1) => New(template, count, cumulative);

    /// <summary>Makes a pool. One that exists grows by the count when cumulative, and otherwise up to it.</summary>
    public static void New(SceneObject template, int count, bool cumulative)
    {
        if (!byTemplate.TryGetValue(template, out Pool? pool))
            poolList.Add(byTemplate[template] = new Pool(template, count, poolList.Count));
        else if (cumulative)
            pool.PrePopulate(count);
        else
            pool.MatchPopulation(count);
    }

    /// <summary>A template without a pool gives a plain copy.</summary>
    public static SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation) =>
        byTemplate.GetValueOrDefault(template)?.Spawn(position, rotation) ?? template.Copy(position, rotation);

    /// <summary>An object that belongs to no pool is destroyed.</summary>
    public static void Unspawn(SceneObject copy)
    {
        int id = CheckIfObjectIsTagged(copy);
        if ((uint)id < (uint)poolList.Count)
            poolList[id].Unspawn(copy);
        else
            copy.Destroy();
    }

    public static void Unspawn(SceneObject copy, float seconds) => Timer.After(seconds, () => Unspawn(copy));

    public static int CheckIfObjectExist(SceneObject template) =>
        byTemplate.GetValueOrDefault(template)?.ID ?? ObjectID.None;

    public static int CheckIfObjectIsTagged(SceneObject copy) => copy.Get<ObjectID>()?.ID ?? ObjectID.None;

    public static List<SceneObject> GetList(SceneObject template) =>
        byTemplate.GetValueOrDefault(template)?.GetFullList() ?? [];

    /// <summary>Destroys every copy and drops the pools.</summary>
    public static void ClearAll()
    {
        poolList.ForEach(pool => pool.UnspawnAll());
        poolList.Clear();
        byTemplate.Clear();
    }

    /// <summary>Drops the pools without touching their copies.</summary>
    public static void Clear()
    {
        poolList.Clear();
        byTemplate.Clear();
        (cumulative, opm) = (true, null);
    }
}
