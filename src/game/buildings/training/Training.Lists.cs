namespace Vantor.Buildings;

// The two lists, and the change records that keep the server's copy of them in step.
public abstract partial class Training
{
    /// <summary>The record types that one kind of queue uses for each step.</summary>
    protected sealed record ChangeTypes(
        ArmyDataEx2.DataType AddToTrain,
        ArmyDataEx2.DataType RemoveFromTrain,
        ArmyDataEx2.DataType ToStorage,
        ArmyDataEx2.DataType ToBuffer,
        ArmyDataEx2.DataType BufferToStorage,
        ArmyDataEx2.DataType RemoveFromBuffer
    );

    protected abstract ChangeTypes Changes { get; }

    public ArmyDataEx? GetFirstTrain() => _data.trainingList.Find(static entry => !entry.isClose);

    public ArmyDataEx? GetFirstBuffer() => _data.bufferList.Find(static entry => !entry.isClose);

    public bool IsEmptyTrain() => GetFirstTrain() is null;

    public bool IsEmptyBuffer() => GetFirstBuffer() is null;

    public int GetTrainingCount(QVObjectID id) =>
        _data.trainingList.Where(entry => entry.avatar_id == id).Sum(entry => entry.num);

    /// <summary>The position by which the server knows a slot. Closed entries count until the next compaction.</summary>
    public int GetTrainListPos(Guid slot) => Position(_data.trainingList, slot);

    public int GetBufferListPos(Guid slot) => Position(_data.bufferList, slot);

    public void UseInFight(QVObjectID id, int num) => Record(ArmyDataEx2.DataType.StorageRemove, id, num);

    /// <summary>Drops the entries that belong to another kind of queue, then catches up.</summary>
    public void Validate()
    {
        bool dropped = DropInvalid(_data.trainingList, Changes.RemoveFromTrain);
        dropped |= DropInvalid(_data.bufferList, Changes.RemoveFromBuffer);
        if (dropped)
            SyncNow();
        Init();
    }

    /// <summary>Compacts both lists after a sync, as the server does with its own.</summary>
    public void ClearEmptyInList()
    {
        ClearList(_data.trainingList);
        ClearList(_data.bufferList);
    }

    static void ClearList(List<ArmyDataEx> list)
    {
        list.RemoveAll(entry => entry.isClose);
        for (int i = list.Count - 1; i > 0; i--)
        {
            if (list[i].avatar_id != list[i - 1].avatar_id)
                continue;
            list[i - 1].num += list[i].num;
            list.RemoveAt(i);
        }
    }

    static int Position(List<ArmyDataEx> list, Guid slot) => Math.Max(0, list.FindIndex(entry => entry.slotID == slot));

    /// <summary>Takes one unit from an entry. True when that closed it.</summary>
    static bool TakeOne(ArmyDataEx entry) => entry.isClose = --entry.num <= 0;

    static void Record(ArmyDataEx2.DataType type, QVObjectID id, int num = 1, Guid slot = default) =>
        QVGameManager.instance.AddToTrainData(id, type, slot, num);

    static void SyncNow() => QVGameManager.instance.BindAllSendData(false);

    bool DropInvalid(List<ArmyDataEx> list, ArmyDataEx2.DataType removal)
    {
        var invalid = list.FindAll(entry => !IsValidId(entry.avatar_id));
        foreach (var entry in invalid)
        {
            // The whole count, or the server would keep the rest and its positions would no longer match ours.
            Record(removal, entry.avatar_id, entry.num, entry.slotID);
            (entry.num, entry.isClose) = (0, true);
        }
        return invalid.Count > 0;
    }
}
