namespace Vantor.Buildings;

/// <summary>The saved state of one training queue. The server keeps the same lists, addressed by position.</summary>
public abstract class TrainingData
{
    /// <summary>Units ready for battle.</summary>
    public readonly Dictionary<QVObjectID, ArmyData> storageList = [];

    /// <summary>Units waiting to be trained. The first open entry is the head.</summary>
    public readonly List<ArmyDataEx> trainingList = [];

    /// <summary>Finished units that found no room in the storage.</summary>
    public readonly List<ArmyDataEx> bufferList = [];

    /// <summary>The server time at which the head unit started.</summary>
    public int startTime = int.MaxValue;
    public bool timeDirty;
    public int boostEndTime;

    public abstract int GetLevel(QVObjectID id);

    public abstract void UseInFight(QVObjectID id, int num);

    public abstract ArmyDataEx2.DataType GetSyncStartTimeType();

    /// <summary>The highest level among the kind's buildings that are not under construction; 0 for none.</summary>
    public abstract int GetMaxIdleBuildingLevel();

    public void AddStorage(QVObjectID id, int num)
    {
        if (!storageList.TryGetValue(id, out var stored))
            storageList[id] = stored = new ArmyData { avatar_id = id, level = GetLevel(id) };
        stored.num += num;
    }

    public void AddTrain(QVObjectID id, int num) => Append(trainingList, id, num);

    public void AddBuffer(QVObjectID id, int num) => Append(bufferList, id, num);

    /// <summary>Takes units out of the storage, for a battle or a donation.</summary>
    public void UseStorage(QVObjectID id, int num = 1)
    {
        UseInFight(id, num);
        if (storageList.TryGetValue(id, out var stored) && (stored.num -= num) < 1)
            storageList.Remove(id);
    }

    public void UseStorage(IReadOnlyList<QVObjectID> ids, IReadOnlyList<int> counts)
    {
        for (int i = 0; i < ids.Count; i++)
            UseStorage(ids[i], counts[i]);
    }

    public void SyncStartTime(JsonList list)
    {
        if (timeDirty)
            list.Add(new JsonList { (int)GetSyncStartTimeType(), startTime });
        timeDirty = false;
    }

    public void Clear()
    {
        storageList.Clear();
        trainingList.Clear();
        bufferList.Clear();
    }

    /// <summary>Loads the server's table, whose lists are flat pairs of server id and count.</summary>
    public void Init(JsonObject table, string trainKey, string bufferKey, string startTimeKey, string boostEndTimeKey)
    {
        Clear();
        Load(trainingList, table.GetList(trainKey));
        Load(bufferList, table.GetList(bufferKey));
        startTime = table.GetInt(startTimeKey, startTime);
        boostEndTime = table.GetInt(boostEndTimeKey, boostEndTime);
    }

    /// <summary>The level of a building that can work; 0 while it is under construction.</summary>
    internal static int IdleLevel(QVObject building) =>
        building.State is QVStateID.STATE_Build or QVStateID.STATE_Upgrade ? 0 : building.level;

    static int MaxIdleLevel(QVObjectID kind) =>
        QVCamera.instance.buildSceneManager.GetBuilding(kind).Select(IdleLevel).DefaultIfEmpty().Max();

    void Load(List<ArmyDataEx> list, JsonList? pairs)
    {
        for (int i = 0; i + 1 < pairs?.Count; i += 2)
            Append(list, QVUtility.TID_S2C(pairs.GetInt(i)), pairs.GetInt(i + 1));
    }

    void Append(List<ArmyDataEx> list, QVObjectID id, int num)
    {
        if (list.FindLast(entry => !entry.isClose) is { } last && last.avatar_id == id)
            last.num += num;
        else
            list.Add(new ArmyDataEx(id, GetLevel(id), num));
    }

    /// <summary>The troops' record.</summary>
    public sealed class Army : TrainingData
    {
        public override int GetLevel(QVObjectID id) => VZPlayerManager.Me.GetSoldierLevel(id);

        public override void UseInFight(QVObjectID id, int num) => QVGameManager.instance.armyTrain.UseInFight(id, num);

        public override ArmyDataEx2.DataType GetSyncStartTimeType() => ArmyDataEx2.DataType.ArmyStartTime;

        public override int GetMaxIdleBuildingLevel() => MaxIdleLevel(QVObjectID.BID_Barracks);
    }

    /// <summary>The spells' record.</summary>
    public sealed class Magic : TrainingData
    {
        public override int GetLevel(QVObjectID id) => VZPlayerManager.Me.GetMagicLevel(id);

        public override void UseInFight(QVObjectID id, int num) =>
            QVGameManager.instance.magicTrain.UseInFight(id, num);

        public override ArmyDataEx2.DataType GetSyncStartTimeType() => ArmyDataEx2.DataType.TempleStartTime;

        public override int GetMaxIdleBuildingLevel() => MaxIdleLevel(QVObjectID.BID_Temple);
    }
}
