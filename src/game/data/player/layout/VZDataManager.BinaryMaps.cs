namespace Vantor.Data;

// The villages that arrive in the compact map format: campaign stages, bosses and guild-war opponents.
public partial class VZDataManager
{
    const int Undamaged = 255;
    const int BossBuildingsMismatch = 501;
    const int BossHeroUnknown = 502;
    const int FirstBossHero = 600;
    const int LastBossHero = 612;

    static PlayerData Opponent => VZPlayerManager.instance.Opponent;

    public void SetupLocalLevel()
    {
        int stage = RuntimeSingle.Unpack(QVGameManager.instance.single, out int difficulty);
        LoadSingleMap(stage, difficulty, SetupStageOpponent().Map);
    }

    public void SetuDefmodLevel()
    {
        // The drill may be opened without a stage chosen; then nobody stands behind the map.
        if (RuntimeSingle.Unpack(QVGameManager.instance.single, out _) >= 0)
            SetupStageOpponent();
        else
            ClearOpponent();
        SinglePlayData.LoadOtherMap("def");
    }

    public void LoadSingleMap(int stage, int difficulty, byte[]? bytes)
    {
        if (ActiveScene is not VZHighLimitSceneManger)
            return;
        if (stage >= 0)
            Opponent.NickName = RuntimeSingle.GetName(stage, difficulty);
        ReadBinaryMap(bytes);
        if (stage >= 0)
            StageCheck.Require(mUpdateBuildingData, Opponent.heroDict.Values);
        SortRecords();
        CreateObjects();
    }

    /// <summary>Loads a boss village with the damage that earlier attacks left, in 255ths of the hit points.</summary>
    public void LoadBossMap(byte[]? bytes, byte[] buildHp, JsonObject? heroHp)
    {
        if (ActiveScene is not VZHighLimitSceneManger)
            return;
        ReadBinaryMap(bytes);
        if (mUpdateBuildingData.Count != buildHp.Length)
        {
            QVGlobal.instance.MessageNeedReset(string.Format(L.WM_OTHERERROR, BossBuildingsMismatch));
            return;
        }
        for (int i = 0; i < buildHp.Length; i++)
            ((BuildingData)mUpdateBuildingData[i]).leftHPPrecent = buildHp[i];

        if (heroHp is not null)
        {
            if (!heroHp.Keys.All(IsBossHero))
            {
                QVGlobal.instance.MessageNeedReset(string.Format(L.WM_OTHERERROR, BossHeroUnknown));
                return;
            }
            foreach (var (id, hero) in Opponent.heroDict)
                hero.leftHPPrecent = heroHp.GetInt(id.ToString("D"), Undamaged);
        }
        SortRecords();
        CreateObjects();
    }

    /// <summary>
    /// Why a boss map cannot be loaded, as the code of the reset: 501 for a map the reader rejects or hit points that
    /// do not match its buildings, 502 for a hero outside the boss range. Null when it can.
    /// </summary>
    public static int? CheckBossMap(byte[] bytes, byte[] buildHp, JsonObject? heroHp)
    {
        var records = new List<ObjectData>();
        Opponent.heroDict.Clear();
        try
        {
            RuntimeSingle.LoadMap(records, bytes);
        }
        catch (InvalidDataException)
        {
            return BossBuildingsMismatch;
        }
        finally
        {
            Opponent.heroDict.Clear();
        }
        if (records.Count != buildHp.Length)
            return BossBuildingsMismatch;
        return heroHp is null || heroHp.Keys.All(IsBossHero) ? null : BossHeroUnknown;
    }

    static bool IsBossHero(string key) => int.TryParse(key, out int id) && id is >= FirstBossHero and <= LastBossHero;

    /// <summary>The remaining hit points, by uid, of the buildings damaged since the last call; null for none.</summary>
    /// <param name="whole">Every damaged building, for the record kept on disk, leaving the news for the next report.</param>
    public static JsonObject? SaveBossMap(bool whole = false)
    {
        var damaged = new JsonObject();
        foreach (var building in ActiveScene.GetBuildingList().Cast<QVBuilding>())
        {
            if (building.curHP >= building.totalHP)
                continue;
            int left =
                building.totalHP == 0 ? 0 : (int)((long)Math.Max(0, building.curHP) * Undamaged / building.totalHP);
            if (whole)
            {
                damaged[building.uID.ToString()] = Math.Min(left, building.BuildingData.leftHPPrecent);
                continue;
            }
            if (left >= building.BuildingData.leftHPPrecent)
                continue;
            building.BuildingData.leftHPPrecent = left;
            damaged[building.uID.ToString()] = left;
        }
        return damaged.Count == 0 ? null : damaged;
    }

    /// <summary>Loads a guild-war opponent. A preload only stores the layout, for a later <see cref="LoadFromString"/>.</summary>
    public void LoadEmpireMap(JsonObject recvData, bool setReinforce, bool preLoad)
    {
        bool inBattle = ActiveScene is VZHighLimitSceneManger;
        if (!inBattle && ActiveScene is not VZFriendSceneManager)
            return;
        Opponent.InitGold(recvData.GetInt("gold"));
        Opponent.InitFood(recvData.GetInt("oil"));
        // The castle's level badge reads the defender's experience from here; the war map's castles do not carry it.
        Opponent.InitExp(recvData.GetInt("exp"));
        Opponent.heroDict.Clear();
        ReadBinaryMap(Convert.FromBase64String(recvData.GetString("data")));

        if (setReinforce && recvData.GetList("garrison") is { } garrison)
        {
            var castle = mUpdateBuildingData.OfType<GuildCastleData>().FirstOrDefault();
            castle?.militaryList.AddRange(garrison.Cast<JsonObject>().Select(troop => new ArmyData(troop, "type")));
        }

        Opponent.BuildData = preLoad ? MapTable() : null;
        if (preLoad)
            return;
        SortRecords();
        if (inBattle)
            CheckAllBuildingPosition(mUpdateBuildingData);
        CreateObjects();
    }

    /// <summary>The gold of a stage: all of it the first time, then less for each star already won.</summary>
    public static int StageGold(int gold, bool played, int stars) =>
        !played ? gold
        : stars <= 3 ? gold / (stars + 2)
        : 0;

    static Challenge SetupStageOpponent()
    {
        int stage = RuntimeSingle.Unpack(QVGameManager.instance.single, out int difficulty);
        var challenge = SinglePlayData.Instance.Stages[stage][difficulty]!;
        ClearOpponent();
        Opponent.InitFood(challenge.Food);
        Opponent.InitGold(challenge.GoldOnOffer);
        return challenge;
    }

    // A stage or the drill is nobody's village, so it wears no face or league tier of the last one raided.
    static void ClearOpponent()
    {
        Opponent.CurLogo = PlayerData.DefaultLogo;
        Opponent.mTournamentRank = Opponent.mTournamentOldRank = 0;
        Opponent.heroDict.Clear();
        Opponent.InitGem(0);
        Opponent.InitFood(0);
        Opponent.InitGold(0);
        Opponent.UnionInfo.HasGuild = false;
    }

    void ReadBinaryMap(byte[]? bytes)
    {
        mUpdateBuildingData.Clear();
        RuntimeSingle.LoadMap(mUpdateBuildingData, bytes);
    }

    void SortRecords()
    {
        var sorted = Sorted(mUpdateBuildingData);
        mUpdateBuildingData.Clear();
        mUpdateBuildingData.AddRange(sorted);
    }
}
