namespace Vantor.Scene;

/// <summary>One slot of a training queue or of its buffer.</summary>
public class ArmyDataEx(QVObjectID id, int level, int num)
{
    public QVObjectID avatar_id = id;
    public int level = level;
    public Guid slotID = Guid.NewGuid();
    public bool isClose;
    public int num = num;
}
