namespace Vantor.Data;

/// <summary>The table "EmpireWar": where the cities lie on its map.</summary>
[AutoRecycle(nameof(Forget))]
public class EmpireWarPredefinedData : GameTable
{
    private static EmpireWarPredefinedData? s_CachedInstance;

    public Vector2[] CityPos = [];

    public static EmpireWarPredefinedData Instance => GameDataLoader.Cached(ref s_CachedInstance, "EmpireWar");

    private static void Forget() => s_CachedInstance = null;
}
