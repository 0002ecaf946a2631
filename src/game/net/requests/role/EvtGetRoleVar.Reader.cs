/*
 * Unpacks a role reply into a PlayerData, which is the opponent for EvtGetRoleVar and the player
 * for EvtGetRoleVarM. _getData runs the section readers in turn and stops before the first when
 * the code is not 0, leaving the player object untouched. Checks for MePlayerData keep what
 * belongs to the player alone, such as the bag, portraits, tutorial and training, from being
 * overwritten by another role. Besides the player object, the readers write to shared managers, so
 * a read has effects beyond its argument.
 */
namespace Vantor.Net;

public partial class EvtGetRoleVar
{
    private const int NoHero = -2;

    /// <summary>
    /// The type of the argument, not the request, decides whether the reply is treated as the
    /// player's own.
    /// </summary>
    protected void _getData(PlayerData player)
    {
        if (GetInteger("code") != 0)
            return;
        ReadTotals(player);
        ReadGuild(player);
        ReadLevels(player);
        ReadHeroes(player);
        ReadStanding(player);
        if (GetHashtable("skill") is { } skills)
            ReadSkills(player.mSkillAvaterData, skills);
        if (player is MePlayerData me)
            ReadOwn(me);
    }

    private void ReadTotals(PlayerData player)
    {
        player.GUID = GetString("uid");
        player.NickName = NickName = GetString("nickname");
        player.InitGem(GemTotal(Gem = GetInteger("gem")));
        player.InitGold(Gold = GetInteger("gold"));
        player.InitFood(Food = GetInteger("oil"));
        player.InitExp(Exp = GetInteger("exp"));
        player.InitAcheivePoint(AcheivePoint = GetInteger("achieve_point"));
        player.InitShieldTime(GetInteger("shield_end_time"));

        // A text means that obstacles never grow back.
        var natureTime = RecvData["obstacle_update_ts"];
        player.InitNatureTime(natureTime is string ? long.MaxValue : JsonValue.ToDouble(natureTime));
    }

    private void ReadGuild(PlayerData player)
    {
        // A reply without "union" means no guild, so the earlier guild data is cleared. The
        // argument tells whether it is the player's own.
        if (GetHashtable("union") is { } guild)
            VZGuildManager.SetGuildInfo(player, guild);
        else
            VZGuildManager.ClearGuildInfo(player is MePlayerData);
        if (player is MePlayerData me && RecvData.ContainsKey("jt"))
            me.MyEmpire.ValidJoinTime = GetLongInteger("jt");
    }

    private void ReadLevels(PlayerData player)
    {
        player.PreInitSoldierLevel();
        ReadLevelList("solider_levels", PlayerData.FirstSoldier, player.InitSoldierLevel);
        player.PreInitMagicLevel();
        ReadLevelList("maglvs", PlayerData.FirstMagic, player.InitMagicLevel);
    }

    /// <summary>
    /// The place in the text gives the id: "3;;5" sets first to 3 and first + 2 to 5. An empty or
    /// unreadable part is skipped but still counts as a place.
    /// </summary>
    private void ReadLevelList(string key, QVObjectID first, Action<QVObjectID, int> setLevel)
    {
        foreach (var (index, text) in GetString(key).Split(';').Index())
        {
            if (int.TryParse(text, out var level))
                setLevel(first + index, level);
        }
    }

    private void ReadHeroes(PlayerData player)
    {
        // For the player, the bag must already hold its items when this runs: they are looked up
        // by guid, and an item not found is replaced by the object sent with the hero. For an
        // opponent the sent objects are used and get no Owner here.
        var own = player is MePlayerData;
        var bag = VZItemDataManager.Instance;
        player.heroDict.Clear();
        if (own)
            bag.SelfData.heros.Clear();
        // Entries with the id -2 stand for no hero and are left out.
        foreach (var entry in RecvData.GetObjects("hero_list").Where(entry => entry.GetInt("hero_id") != NoHero))
        {
            var hero = ReadHero(entry);
            foreach (var sent in bag.deserializeItems(entry["equipment_list"]))
            {
                // The player's heroes wear the bag's own objects, so that forging one changes both.
                var item = own ? bag.getItemByGuid(sent.item_guid) ?? sent : sent;
                if (own)
                    item.Owner = hero.objectID;
                hero.equipment_list.Add(item);
            }
            player.heroDict[hero.objectID] = hero;
            // The same object goes into both collections, so a change to the hero is seen through
            // either.
            if (own)
                bag.SelfData.heros.Add(hero);
        }
    }

    internal static HeroData ReadHero(JsonObject entry)
    {
        // An id outside the pvpForm array would fail as an index, so it becomes 0. With 4 forms, 3
        // is kept and 4 turns into 0.
        var form = GetIntegerOrDefault(entry, "pvp_id", 0);
        return new HeroData
        {
            objectID = (QVObjectID)entry.GetInt("hero_id"),
            level = entry.GetInt("level"),
            slotIndex = entry.GetInt("slot_index"),
            slotAttackIndex = entry.GetInt("slot_attack_index", entry.GetInt("slot_index")),
            starValue = entry.GetInt("star"),
            hp = entry.GetInt("hp"),
            exp = entry.GetInt("exp"),
            recoverStartTime = entry.GetInt("recover_start_time"),
            defencePos = entry.GetInt("position"),
            PvPPos = GetIntegerOrDefault(entry, "pvp_pos", -1),
            PvPFormID = form >= 0 && form < PvPPredefinedData.Instance.pvpForm.Length ? form : 0,
        };
    }

    private void ReadStanding(PlayerData player)
    {
        player.sRank = RecvData.GetInt("s_rank", player.sRank);
        player.gRank = RecvData.GetInt("g_rank", player.gRank);
        if (GetHashtable("head") is { } head)
        {
            // The portrait is read for both kinds of role, the unlock list only for the player.
            player.CurLogo = (QVObjectID)head.GetInt("id");
            // The unlock marks are the player's own; an opponent's portraits must not leak into them.
            if (player is MePlayerData && head.GetList("ids") is { } ids)
                LogoData.Instance.ResetUnlock(ids);
        }

        // The opponent's state is reused, so what a reply leaves out must not stay behind from the last one.
        player.mTournamentRank = player.mTournamentOldRank = TournamentAssets.ClampTier(GetInteger("league"));
        // NoForce marks a reply that has no "power", which keeps it apart from a real force of 0.
        player.FORCE_ID = RecvData.Has("power")
            ? QVUtility.ConvertServerForce(GetInteger("power"))
            : PlayerData.NoForce;
        var medals = GetArrayList("medal") ?? [];
        (player.TotleMedalNum, player.CurMedalNum) = (medals.GetInt(0), medals.GetInt(1));
    }

    private static void ReadSkills(SkillAvaterData data, JsonObject skills)
    {
        // Each skill is a pair of item code and experience; entries that are not lists are
        // dropped. Both lists are replaced, not merged.
        data.mSkillAvaterList =
        [
            .. (skills.GetList("skills") ?? [])
                .OfType<JsonList>()
                .Select(pair => new SkillAvaterExpData { itemCode = pair.GetString(0), exp = pair.GetInt(1) }),
        ];
        data.mArrangedSkillList = [.. (skills.GetList("use") ?? []).Select(code => GetString(code))];
    }

    private void ReadOwn(MePlayerData me)
    {
        me.InitTutorial(GetInteger("tutorial"));
        EmpireTaskExtraData.Instance.m_Pep = GetInteger("star");
        EmpireTaskExtraData.EventScore = GetInteger("event_score");
        me.MyEmpire.LeftTime = RecvData.GetLong("union_left_ts", me.MyEmpire.LeftTime);
        if (RecvData.Has("lgfree"))
            me.SetLeagueMatchCount(RecvData);
        // Null when the reply has no "online" list, so an earlier reward state does not remain.
        me.OnlineData = GetArrayList("online") is { } online ? new MePlayerData.OnlineRewardData(online) : null;
        ReadTraining(GetHashtable("tr") ?? []);
    }

    /// <summary>
    /// Both stores are initialised even from an empty table, and before the storage is added. "c"
    /// holds flat pairs of server id and count: with five values the loop reads two pairs and
    /// ignores the last. Converted ids below TMID_Begin go to the troops, the others to the spells.
    /// </summary>
    private static void ReadTraining(JsonObject table)
    {
        TrainingData troops = VZPlayerManager.instance.mArmyData;
        TrainingData spells = VZPlayerManager.instance.mMagicData;
        troops.Init(table, "a", "ar", "at", "as");
        spells.Init(table, "b", "br", "bt", "bs");
        var stored = table.GetList("c") ?? [];
        for (var i = 0; i + 1 < stored.Count; i += 2)
        {
            var id = QVUtility.TID_S2C(stored.GetInt(i));
            (id < QVObjectID.TMID_Begin ? troops : spells).AddStorage(id, stored.GetInt(i + 1));
        }
    }
}
