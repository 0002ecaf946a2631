/*
 * Asks the server to start an attack on a city and applies the answer to shared state. Code 0
 * stores the opponent's id and the battle's hit points in VZPlayerManager, then clears the
 * player's own city in CityWarData; -4 only moves the target's shield end. The callback runs last,
 * whatever the code, so it sees the changed state and can read Code and Nickname from the event.
 */
namespace Vantor.Wars;

/// <summary>Starts an attack on a city along a march. Success gives up the player's own city.</summary>
public sealed class EvtCityWarBeginAttack : CommonWWWEvent
{
    private readonly CWCityData mCityData;
    private readonly Action<EvtCityWarBeginAttack>? mAnswered;

    public EvtCityWarBeginAttack(CWCityData city, int[] pathList, Action<EvtCityWarBeginAttack>? answered = null)
        : base("union.attackCity")
    {
        (mCityData, mAnswered) = (city, answered ?? CityWarTips.OnAttackBegun);
        AddData("city_id", city.mCityId);
        AddData("path_ids", JsonList.From(pathList));
    }

    public int Code { get; private set; }

    /// <summary>Who attacks the city, or his own city, for -3 and -13.</summary>
    public string Nickname { get; private set; } = "";

    public override void response(int code)
    {
        Code = code;
        Nickname = JsonValue.ToText(RecvData["nickname"], "");
        if (code == 0)
        {
            VZPlayerManager.instance.Opponent.GUID = JsonValue.ToText(RecvData["hold_uid"], "");
            VZPlayerManager.instance.CityBattleHP = JsonValue.ToInt(RecvData["curr_life"], mCityData.mDefense);
            GiveUpOwnCity();
        }
        else if (code == -4)
            mCityData.mProtectedEndTime = JsonValue.ToLong(RecvData["shield_end_ts"], mCityData.mProtectedEndTime);
        mAnswered?.Invoke(this);
    }

    private static void GiveUpOwnCity()
    {
        var data = CityWarData.Instance;
        if (data.mPlayerData is not { } player)
            return;
        var own = player.mOccupiedCity;
        // The player's record may hold the id without the city object, so the city is looked up.
        // If own stays null, only the record is cleared.
        if (own is null && player.mOccupiedCityId > 0)
            CityWarData.GetCityData(player.mOccupiedCityId, out own);
        if (own is not null)
        {
            own.mOwner.mName = "";
            own.mIsNPC = true;
            own.mEmpire = null;
        }
        (player.mOccupiedCity, player.mOccupiedCityId) = (null, -1);
        // Set even when he held no city.
        player.mLastAttackTime = QVGlobal.ServerTimeStamp;
    }
}
