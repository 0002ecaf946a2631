/*
 * Loads the cities of a world into CityWarData and refreshes the player's record there. Apply runs
 * only for code 0, and the callback learns whether it built a world. The world must be built
 * before the player's list is read, because his city is looked up in it.
 */
namespace Vantor.Wars;

/// <summary>Asks for every city of a world, with the player's own city and his last tax and attack.</summary>
public sealed class EvtCityWarRequestCities : CommonWWWEvent
{
    private readonly Action<int, bool>? mCallback;
    private readonly int mWorldId;

    /// <param name="callback">The world id, and whether the world now stands; not called on a reset.</param>
    public EvtCityWarRequestCities(int worldId, Action<int, bool>? callback)
        : base("union.getAllCities")
    {
        (mWorldId, mCallback) = (worldId, callback);
        AddData("map", worldId);
    }

    public override void response(int code)
    {
        if (code == -1)
        {
            QVGlobal.instance.MessageNeedReset(L.WM_EXPECTION_ERROR);
            return;
        }
        bool loaded = code == 0 && Apply();
        if (IsValidCallback(mCallback))
            mCallback(mWorldId, loaded);
    }

    private bool Apply()
    {
        var data = CityWarData.Instance;
        // Stamped before the world is built, so an answer that yields no world counts as well.
        data.mLastRequestAllCitiesTime = (float)Time.Real;
        var world = data.InitWorldWithServerData(GetArrayList("cities"), mWorldId);
        var player = data.mPlayerData ??= new CWPlayerData();
        if (world is not null && GetArrayList("player") is [var own, ..] list)
        {
            // The server's 0 means no city and becomes -1, the value the attack button tests for.
            // An id of 12 stays 12, but the city object is null if this world has no city 12.
            int key = JsonValue.ToInt(own, 0);
            player.mOccupiedCityId = key == 0 ? -1 : key;
            player.mOccupiedCity = key != 0 && world.mCities.TryGetValue(key, out var city) ? city : null;
            // ElementAtOrDefault lets a list of one or two items pass without throwing.
            player.mLastTaxAllTime = JsonValue.ToLong(list.ElementAtOrDefault(1), player.mLastTaxAllTime);
            player.mLastAttackTime = JsonValue.ToLong(list.ElementAtOrDefault(2), player.mLastAttackTime);
        }
        else
            (player.mOccupiedCity, player.mOccupiedCityId) = (null, -1);
        return world is not null;
    }
}
