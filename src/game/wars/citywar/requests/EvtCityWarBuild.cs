namespace Vantor.Wars;

/// <summary>
/// Repairs a city. The village was synced before sending, and the caller takes the gold from the stores only once the
/// server agrees.
/// </summary>
public sealed class EvtCityWarBuild : CommonWWWEvent
{
    private readonly CWCityData mCity;
    private readonly int mCostGold;
    private readonly Action<int, int, int>? mAnswered;

    /// <param name="costGold">The price as the map shows it; the server's own, where it answers one, is what is paid.</param>
    /// <param name="answered">The code, the defence gained and the gold paid.</param>
    public EvtCityWarBuild(CWCityData city, int costGold, Action<int, int, int>? answered)
        : base("union.addCityLife")
    {
        (mCity, mCostGold, mAnswered) = (city, costGold, answered);
        AddData("city_id", city.mCityId);
    }

    public override void response(int code)
    {
        int gained = 0,
            paid = 0;
        if (code == 0)
        {
            paid = JsonValue.ToInt(RecvData["cost"], mCostGold);
            int before = mCity.mDefense;
            mCity.mDefense = JsonValue.ToInt(RecvData["curr_life"], mCity.mDefense);
            mCity.mLastBuildTime = JsonValue.ToLong(RecvData["time"], mCity.mLastBuildTime);
            mCity.mBuildCount++;
            gained = mCity.mDefense - before;
        }
        mAnswered?.Invoke(code, gained, paid);
    }
}
