using Vantor.Protocol;

namespace Vantor.Scene;

/// <summary>One change of the training data, waiting for the next sync.</summary>
public class ArmyDataEx2 : TrainingChange
{
    public DataType mDateType;
    public QVObjectID avatar_id;
    public Guid mSlotID;
    public int num;

    public ArmyDataEx2() { }

    public ArmyDataEx2(QVObjectID objectID, Guid slotID, DataType type, int num) =>
        (avatar_id, mSlotID, mDateType, this.num) = (objectID, slotID, type, num);
}
