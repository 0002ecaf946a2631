namespace Vantor.Wars;

/// <summary>The waiting players and fights of the player's city.</summary>
public sealed class EvtCityWar2GetCity : CW2Request
{
    private readonly int _city;
    private readonly bool _first;
    private readonly Action<bool, int, bool>? _callback;

    public EvtCityWar2GetCity(int cityID, bool first, Action<bool, int, bool>? callback)
        : base("union.getCityById", masked: true)
    {
        (_city, _first, _callback) = (cityID, first, callback);
        AddData("city_id", cityID);
    }

    protected override void Answer(int code)
    {
        var me = Data.mPlayerData ??= new CW2PlayerData();
        if (code == -1)
        {
            me.ReportHP(RecvData.GetLong("hp"), CW2HP.ReportTime(RecvData, "rc_ts", CityWar2Data.Now));
            int pos = RecvData.GetInt("pos");
            if (!Data.IsKnownCity(pos))
            {
                Tip(L.CW_LeftCityError01);
                BackToChooser();
                return;
            }
            Map?.ResponeOnCity(pos);
            // A first entry came in under the cloud; it must not stay up.
            if (_first)
                CloudFadeUI.instance.FadeOut();
            return;
        }
        if (code != 0)
        {
            _callback?.Invoke(false, _city, _first);
            return;
        }
        ReadLists(me);
        if (Map is { } map)
            map.OnCityPolled(me.mFightCardList.Count > 0 && IsMine(me.mFightCardList[0]));
        me.isAttackForce = Data.City(_city)?.mForceID != CityWar2Data.MyForce;
        Data.UpdateCityWithServerData(_city, RecvData.GetInt("power_id", -1));
        _callback?.Invoke(true, _city, _first);
    }

    private static bool IsMine(BattleFightData fight) =>
        fight.uid == VZPlayerManager.Me.GUID || fight.eUid == VZPlayerManager.Me.GUID;

    private void ReadLists(CW2PlayerData me)
    {
        string myUid = VZPlayerManager.Me.GUID;
        (string Key, List<BattleWaitData> List, bool Attack)[] sides =
        [
            ("ph", me.mDefenceCardList, false),
            ("pa", me.mAttackCardList, true),
        ];
        foreach (var (key, list, attack) in sides)
        {
            list.Clear();
            foreach (var row in RecvData.GetObjects(key))
            {
                var wait = Waiting(row, attack);
                if (wait.uid == "")
                    continue;
                if (wait.uid != myUid)
                {
                    list.Add(wait);
                    continue;
                }
                list.Insert(0, wait);
                me.ReportHP(wait.HP, CityWar2Data.Now);
            }
        }
        me.mFightCardList.Clear();
        foreach (var row in RecvData.GetObjects("vs"))
        {
            var fight = Fight(row);
            if (fight.uid == "" || fight.eUid == "")
                continue;
            if (IsMine(fight))
                me.mFightCardList.Insert(0, fight);
            else
                me.mFightCardList.Add(fight);
        }
        me.mAttackCount = Math.Max(0, RecvData.GetInt("pa_cnt"));
        me.mDefenceCount = Math.Max(0, RecvData.GetInt("ph_cnt"));
    }

    private static BattleWaitData Waiting(JsonObject row, bool attack) =>
        new()
        {
            uid = row.GetString("uid"),
            name = row.GetString("nickname"),
            logoID = row.GetInt("head"),
            forceID = CityWar2Data.ForceOf(row.GetInt("power_id", -1)),
            exp = row.GetInt("exp"),
            HP = CW2HP.Clamp(row.GetLong("hp")),
            isAttackForce = attack,
        };

    private static BattleFightData Fight(JsonObject row) =>
        new()
        {
            uid = row.GetString("uid"),
            name = row.GetString("nickname"),
            logoID = row.GetInt("head"),
            forceID = CityWar2Data.ForceOf(row.GetInt("power_id", -1)),
            exp = row.GetInt("exp"),
            eUid = row.GetString("d_uid"),
            eName = row.GetString("d_nickname"),
            eLogoID = row.GetInt("d_head"),
            eForceID = CityWar2Data.ForceOf(row.GetInt("d_power_id", -1)),
            eExp = row.GetInt("d_exp"),
        };
}
