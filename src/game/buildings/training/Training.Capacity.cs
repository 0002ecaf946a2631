/*
 * Works out how much housing space an army or spell queue uses and how long its units still need.
 * All sizes come from the housingSpace of a kind's row, so limits are in space, not in units. The
 * isFull checks ask whether something more would go over a limit; filling it exactly is allowed.
 */
namespace Vantor.Buildings;

// Housing space and remaining time. Queue, buffer and storage together hold up to twice the storage.
public abstract partial class Training
{
    /// <summary>
    /// Despite the name this is space: three units of 5 give 15.
    /// </summary>
    public int curUnitNum => GetCurInTrainCapacity();

    public abstract int GetMaxStorageCapacity();

    public int GetCurStorageCapacity()
    {
        int space = 0;
        foreach (var stored in _data.storageList.Values)
            space += Housing(stored.avatar_id) * stored.num;
        return space;
    }

    public int GetCurBufferCapacity() => Housing(_data.bufferList);

    public int GetCurInTrainCapacity() => Housing(_data.trainingList);

    public int GetCanTrainCapacity() => GetCurInTrainCapacity() + GetCurBufferCapacity() + GetCurStorageCapacity();

    /// <summary>
    /// With a storage of 50 the limit is 100; 20 queued, 10 buffered and 40 stored leave 30.
    /// </summary>
    public int GetLeftTrainCapacity() => 2 * GetMaxStorageCapacity() - GetCanTrainCapacity();

    public bool isFullStorage(QVObjectID id) => GetMaxStorageCapacity() < GetCurStorageCapacity() + Housing(id);

    public bool isFullBuffer(QVObjectID id) => GetMaxStorageCapacity() < GetCurBufferCapacity() + Housing(id);

    public bool isFullTraining(QVObjectID id) => GetLeftTrainCapacity() < Housing(id);

    public bool isFullTraining(IEnumerable<ArmyData> list) =>
        GetLeftTrainCapacity() < list.Sum(army => Housing(army.avatar_id) * army.num);

    public int GetTotalTrainTime() => GetTotalTrainTime(out _);

    /// <summary>
    /// The unscaled seconds left on the queued units that fit into the storage. Finishing now is priced from
    /// <paramref name="normalTrainTime"/>.
    /// </summary>
    public int GetTotalTrainTime(out int normalTrainTime)
    {
        normalTrainTime = 0;
        int room = GetMaxStorageCapacity() - GetCurStorageCapacity();
        // If not even the current unit fits, both times are 0.
        if (room < QVUtility.GetAvaterHouseSpace(mCurTrainID))
            return 0;

        float total = 0,
            normal = 0;
        foreach (var entry in _data.trainingList)
        {
            if (entry.num <= 0)
                continue;
            var row = GetPreData(entry.avatar_id);
            // With room for 10, three units of 4 give a fitting count of 2, and the loop then
            // stops, even if a smaller unit further back would fit. Kinds that take no space count
            // in full, which also avoids dividing by zero.
            int fitting = row.housingSpace > 0 ? Math.Min(entry.num, room / row.housingSpace) : entry.num;
            total += fitting * (int)TransformTrainTime(row, out float normalTime);
            normal += fitting * normalTime;
            room -= fitting * row.housingSpace;
            if (fitting < entry.num)
                break;
        }

        // Time already spent on the current unit, which the sums above count at full length.
        float elapsed = mCurTotalTime - mCurLeftTime;
        bool priceRealTime = GameSettingAssets.HasToggle(GameSettingAssets.ToggleConfig.TType.TrainGemMode);
        normalTrainTime = Math.Max(0, (int)((priceRealTime ? total : normal) - elapsed));
        return Math.Max(0, (int)(total - elapsed));
    }

    int Housing(QVObjectID id) => GetPreData(id).housingSpace;

    /// <summary>
    /// Entries marked isClose take up no space.
    /// </summary>
    int Housing(List<ArmyDataEx> list)
    {
        int space = 0;
        foreach (var entry in list)
            space += entry.isClose ? 0 : Housing(entry.avatar_id) * entry.num;
        return space;
    }
}
