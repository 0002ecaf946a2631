namespace Vantor.Wars;

/// <summary>
/// Reports the end of an attack on a city. The server answers with the city's defence and whether it fell; a fallen
/// city shows the town centre level that the caller gives.
/// </summary>
public sealed class EvtCityWarEndAttack : CommonWWWEvent
{
    private const int Held = 1;

    public readonly CWCityData? mCityData;
    private readonly Action<EvtCityWarEndAttack>? _answered;
    private readonly int _townLevel;

    public EvtCityWarEndAttack(int score, int star, int townLevel, Action<EvtCityWarEndAttack>? answered = null)
        : base("union.endAttack")
    {
        (mCityData, _townLevel, _answered) = (VZPlayerManager.instance.CityBattleCityData, townLevel, answered);
        AddData("city_id", mCityData?.mCityId ?? 0);
        AddData("score", score);
        AddData("star", star);
    }

    public int Code { get; private set; }

    /// <summary>The crystals won, added to the guild's event score.</summary>
    public int Red { get; private set; }

    /// <summary>The city fell, and is the player's now.</summary>
    public bool Occupied { get; private set; }

    public override void response(int code)
    {
        Code = code;
        if (code == 0)
        {
            Red = GetInteger("event_score");
            Occupied = GetInteger("hold_flag") == Held;
            if (mCityData != null)
                Apply(mCityData, GetInteger("curr_life"), GetLongInteger("shield_end_ts"));
            if (Red > 0)
                FlurryManager.LogEvent(FlurryManager.EventType.CityWarReward, $"{Red}", "Attack", GuildId);
        }
        _answered?.Invoke(this);
    }

    private static string GuildId => VZPlayerManager.Me.UnionInfo is { HasGuild: true, UnionID: { } id } ? id : "NONE";

    private void Apply(CWCityData city, int defense, long shieldEnd)
    {
        (city.mDefense, city.mProtectedEndTime, city.mAttacker) = (defense, shieldEnd, null);
        city.mReachPaths = null;
        if (!Occupied)
            return;
        MePlayerData me = VZPlayerManager.Me;
        city.mOwner = new CWCityData.CWPlayer
        {
            mId = me.GUID,
            mName = me.GetNickName(),
            mTownCenterLevel = _townLevel,
        };
        city.mEmpire = me.UnionInfo is { HasGuild: true } guild
            ? new CWCityData.CWEmpire
            {
                mId = guild.UnionID ?? "",
                mName = guild.UnionName ?? "",
                mBanner = guild.BannerId,
            }
            : null;
        city.mIsNPC = false;
        city.mOccupyStartTime = CityWarData.Now;
        CWPlayerData player = CityWarData.Instance.mPlayerData ??= new CWPlayerData();
        (player.mOccupiedCity, player.mOccupiedCityId) = (city, city.mCityId);
    }
}
