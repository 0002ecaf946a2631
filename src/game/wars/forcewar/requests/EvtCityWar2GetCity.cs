/*
 * Reads one city's state into the shared player data: who waits on each side, who fights, the
 * counts, and whether the player attacks there. When the server says he is not in the city, the
 * lists are left alone; only his HP and position are taken, and the reply points to the map, or to
 * Leave if the position is no known city. The lists are refilled in place at each good answer.
 */
namespace Vantor.Wars;

/// <summary>The waiting players and fights of the player's city.</summary>
public sealed class EvtCityWar2GetCity : CW2Request
{
    /// <summary>He is no longer in the city: the reply names where he stands.</summary>
    public const int NotThere = -1;

    private readonly int _city;

    public EvtCityWar2GetCity(int cityID, Action<CW2Reply>? answered)
        : base("union.getCityById", answered)
    {
        _city = cityID;
        AddData("city_id", cityID);
    }

    protected override CW2Reply Answer(int code)
    {
        // Created if missing, so that the HP, position and lists below have somewhere to go.
        var me = Data.mPlayerData ??= new CW2PlayerData();
        if (code == NotThere)
        {
            me.ReportHP(RecvData.GetLong("hp"), CW2HP.ReportTime(RecvData, "rc_ts", CityWar2Data.Now));
            int pos = RecvData.GetInt("pos");
            // Checked before it is stored: an id the map does not know must not become the current
            // position. The HP above is taken either way.
            if (!Data.IsKnownCity(pos))
                return Refused(L.CW_LeftCityError01, CW2Next.Leave);
            me.mCurPosCityID = pos;
            return Refused(null, CW2Next.ToMap);
        }
        if (code != 0)
            return Refused(null);
        ReadLists(me);
        me.isAttackForce = Data.City(_city)?.mForceID != CityWar2Data.MyForce;
        Data.UpdateCityWithServerData(_city, RecvData.GetInt("power_id", -1));
        return CW2Reply.Granted;
    }

    /// <summary>
    /// The player may stand on either side of a fight, so both ids are compared.
    /// </summary>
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
            // Emptied first, or a second answer would add the same players again.
            list.Clear();
            foreach (var row in RecvData.GetObjects(key))
            {
                var wait = Waiting(row, attack);
                // A row with an empty uid names nobody and is skipped.
                if (wait.uid == "")
                    continue;
                if (wait.uid != myUid)
                {
                    list.Add(wait);
                    continue;
                }
                // The player's own row goes to the front, wherever the server put it: rows A, me,
                // B become me, A, B.
                list.Insert(0, wait);
                // No report time is read from the row, so its HP counts as of now.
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
        // The counts come from the server and are not the lengths of the lists; a negative one is
        // stored as 0.
        me.mAttackCount = Math.Max(0, RecvData.GetInt("pa_cnt"));
        me.mDefenceCount = Math.Max(0, RecvData.GetInt("ph_cnt"));
    }

    private static BattleWaitData Waiting(JsonObject row, bool attack) =>
        Fighter(new BattleWaitData { HP = CW2HP.Clamp(row.GetLong("hp")), isAttackForce = attack }, row);

    /// <summary>
    /// The "d_" fields fill the second player of the fight here; Fighter then fills the first from
    /// the same row's plain names.
    /// </summary>
    private static BattleFightData Fight(JsonObject row) =>
        Fighter(
            new BattleFightData
            {
                eUid = row.GetString("d_uid"),
                eName = row.GetString("d_nickname"),
                eLogoID = row.GetInt("d_head"),
                eForceID = CityWar2Data.ForceOf(row.GetInt("d_power_id", -1)),
                eExp = row.GetInt("d_exp"),
            },
            row
        );

    /// <summary>Fills the player a row names first, the one who waits or attacks.</summary>
    private static T Fighter<T>(T fighter, JsonObject row)
        where T : CW2Fighter
    {
        fighter.uid = row.GetString("uid");
        fighter.name = row.GetString("nickname");
        fighter.logoID = row.GetInt("head");
        fighter.forceID = CityWar2Data.ForceOf(row.GetInt("power_id", -1));
        fighter.exp = row.GetInt("exp");
        return fighter;
    }
}
