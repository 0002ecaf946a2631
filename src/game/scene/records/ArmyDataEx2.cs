namespace Vantor.Scene;

/// <summary>One change of the training data, waiting for the next sync.</summary>
public class ArmyDataEx2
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

    public DataType mDateType;
    public QVObjectID avatar_id;
    public Guid mSlotID;
    public int num;

    public ArmyDataEx2() { }

    public ArmyDataEx2(QVObjectID objectID, Guid slotID, DataType type, int num) =>
        (avatar_id, mSlotID, mDateType, this.num) = (objectID, slotID, type, num);
}
