namespace Vantor.Core;

/// <summary>
/// One stream of numbers for each unit, all started from the battle's seed, so that what a unit draws does not depend
/// on what the others drew.
/// </summary>
[AutoRecycle]
public sealed class RandomManager : Component
{
    private readonly Dictionary<int, QVRandom> dict = [];

    public static RandomManager instance { get; private set; } = null!;

    /// <summary>Where streams made from now on start.</summary>
    public int seed { get; set; }

    /// <summary>Draws from <paramref name="min"/> up to but without <paramref name="max"/>. Mind the order.</summary>
    public static int Rand(int uid, int max, int min = 0) => instance.Get(uid).Rand(max, min);

    public QVRandom Get(int uid) =>
        dict.TryGetValue(uid, out QVRandom? stream) ? stream : dict[uid] = new QVRandom(seed);

    public void Reset()
    {
        seed = 0;
        dict.Clear();
    }

    /// <summary>Seeds a live battle, and notes the seed for its recording.</summary>
    public void InitSeed()
    {
        seed = unchecked((int)QVGlobal.ServerTimeStamp);
        VZPlayerManager.instance.battleData.RandSeed = seed;
    }

    protected override void Wake() => instance = this;

    private static void Clear() => instance = null!;
}
