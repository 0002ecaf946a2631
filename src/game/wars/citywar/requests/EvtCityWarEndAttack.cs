/*
 * Reports the score and stars of a finished city battle and applies the reply to that city.
 * CityBattleCityData must be set before the event is made; without it city_id 0 goes out and no
 * city is changed. A refusal shows an error and finishes with 0 and false. On success the city is
 * brought up to date first, through TakeCity if it fell, so mFinished already sees the new holder.
 */
namespace Vantor.Wars;

/// <summary>Reports the end of a city battle; the reply says what the city lost and whether it fell to the player.</summary>
public sealed class EvtCityWarEndAttack : CommonWWWEvent
{
    private readonly CWCityData? mCityData;
    private readonly Action<int, bool>? mFinished;

    /// <param name="finished">The crystals won and whether the city was taken, for the result screen.</param>
    public EvtCityWarEndAttack(int score, int star, Action<int, bool>? finished = null)
        : base("union.endAttack")
    {
        // Kept from here on, so the reply changes the city that was fought for even if
        // CityBattleCityData is set to another meanwhile.
        mCityData = VZPlayerManager.instance.CityBattleCityData;
        mFinished = finished;
        AddData("city_id", mCityData?.mCityId ?? 0);
        AddData("score", score);
        AddData("star", star);
    }

    public override void response(int code)
    {
        if (code != 0)
        {
            CityWarTips.ShowError(code);
            mFinished?.Invoke(0, false);
            return;
        }
        int red = JsonValue.ToInt(RecvData["event_score"], 0);
        bool held = JsonValue.ToInt(RecvData["hold_flag"], 0) == 1;
        if (mCityData is { } city)
        {
            // The old value is the fallback, here and for the shield.
            city.mDefense = JsonValue.ToInt(RecvData["curr_life"], city.mDefense);
            city.mProtectedEndTime = JsonValue.ToLong(RecvData["shield_end_ts"], city.mProtectedEndTime);
            city.mAttacker = null;
            if (held)
                TakeCity(city);
        }
        mFinished?.Invoke(red, held);
        if (red > 0)
            CityWarTips.LogReward(red, "Attack");
    }

    /// <summary>
    /// Makes the player the holder in the local data, on both sides: the city names him, and his
    /// record gets the city and its id together.
    /// </summary>
    private static void TakeCity(CWCityData city)
    {
        var me = VZPlayerManager.Me;
        city.mOwner = new CWCityData.CWPlayer
        {
            mId = me.GUID,
            mName = me.GetNickName(),
            mTownCenterLevel = me.GetTownCenterLevel(),
        };
        var guild = me.UnionInfo;
        // A player without a guild must store null here, or the last holder's guild would stay on
        // the city.
        city.mEmpire = guild.HasGuild
            ? new CWCityData.CWEmpire
            {
                mId = guild.UnionID ?? "",
                mName = guild.UnionName ?? "",
                mBanner = guild.BannerId,
            }
            : null;
        city.mIsNPC = false;
        city.mOccupyStartTime = QVGlobal.ServerTimeStamp;
        city.mReachPaths = null;
        if (CityWarData.Instance.mPlayerData is { } player)
            (player.mOccupiedCity, player.mOccupiedCityId) = (city, city.mCityId);
    }
}
