namespace Vantor.Wars;

/// <summary>Starts an attack on a city along a march path. Granted, it gives up the player's own city, as the server did.</summary>
public sealed class EvtCityWarBeginAttack : CommonWWWEvent
{
    public readonly CWCityData mCityData;
    private readonly Action<EvtCityWarBeginAttack>? _answered;

    public EvtCityWarBeginAttack(CWCityData city, int[] pathList, Action<EvtCityWarBeginAttack>? answered = null)
        : base("union.attackCity")
    {
        (mCityData, _answered) = (city, answered);
        AddData("city_id", city.mCityId);
        JsonList path = RequireArrayList("path_ids");
        foreach (int key in pathList)
            path.Add(key);
    }

    public int Code { get; private set; }

    /// <summary>Whose village is attacked: a player, a bot, or the city's own garrison.</summary>
    public string HolderUid { get; private set; } = "";

    /// <summary>The city's defence as the attack begins.</summary>
    public int Defense { get; private set; }

    /// <summary>Who attacks the target, or the player's own city, when that is why the attack was refused.</summary>
    public string Attacker { get; private set; } = "";

    /// <summary>Why the server refused, as the player reads it; null once granted.</summary>
    public string? Refusal =>
        Code switch
        {
            0 => null,
            -1 => L.MSG_CB_Error01,
            -2 => L.MSG_CB_Error02,
            -3 => string.Format(L.MSG_CB_Error03, ColorTags.Quote(Attacker)),
            -4 => L.MSG_CB_Error04,
            -5 => L.MSG_CB_Error05,
            -6 => L.MSG_CB_Error06,
            -13 => string.Format(L.MSG_CB_Error13, ColorTags.Quote(Attacker)),
            -14 => L.MSG_CB_Error14,
            _ => L.MSG_CB_ErrorD,
        };

    public override void response(int code)
    {
        Code = code;
        switch (code)
        {
            case 0:
                HolderUid = GetString("hold_uid");
                Defense = GetInteger("curr_life");
                GiveUpOwnCity();
                break;
            case -3 or -13:
                Attacker = GetString("nickname");
                break;
            case -4:
                mCityData.mProtectedEndTime = GetLongInteger("shield_end_ts");
                break;
        }
        _answered?.Invoke(this);
    }

    private static void GiveUpOwnCity()
    {
        if (CityWarData.Instance.mPlayerData is not { } me)
            return;
        CWCityData? own = me.mOccupiedCity;
        if (own == null && me.mOccupiedCityId > 0)
            CityWarData.GetCityData(me.mOccupiedCityId, out own);
        if (own != null)
        {
            own.mOwner = new CWCityData.CWPlayer { mTownCenterLevel = own.mOwner.mTownCenterLevel };
            own.mIsNPC = true;
            own.mReachPaths = null;
        }
        (me.mOccupiedCity, me.mOccupiedCityId, me.mLastAttackTime) = (null, -1, CityWarData.Now);
    }
}
