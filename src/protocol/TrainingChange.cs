namespace Vantor.Protocol;

/// <summary>
/// The kinds of change in a sync's "tr" list: the client records them as the queues move, and the server replays them
/// on its own copy of the queues, so both read the numbers from here.
/// </summary>
public abstract class TrainingChange
{
    public enum DataType
    {
        None = 0,
        AddToTrain = 1,
        AddToTemple = 2,
        TrainToBuffer = 3,
        TempleToBuffer = 4,
        TrainToStorage = 5,
        TempleToStorage = 6,
        TrainBufToStorage = 7,
        TempleBufToStorage = 8,
        StorageRemove = 9,
        RemoveFromTrain = 12,
        RemoveFromTemple = 13,
        RemoveFromTrainBuf = 14,
        RemoveFromTempleBuf = 15,
        ArmyStartTime = 16,
        TempleStartTime = 17,
        UpdateLevel = 18,
        FinishArmy = 19,
        FinishMagic = 20,
    }

    /// <summary>A removal names the entry's position in its list before the id and count.</summary>
    public static bool HasPosition(DataType type) =>
        type is >= DataType.RemoveFromTrain and <= DataType.RemoveFromTempleBuf;
}
