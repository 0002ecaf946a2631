namespace Vantor.Wars;

public enum ForceStatus
{
    Fail = -1,
    Normal = 1,
}

/// <summary>One force's standing: a score of 1 or more means it is full and can't be joined.</summary>
public sealed class ForceData(QVObjectID forceID, ForceStatus status, float score)
{
    public readonly QVObjectID forceID = forceID;
    public ForceStatus status = status;
    public float score = score;

    public bool IsFull => score >= 1;

    public bool IsDefeated => status == ForceStatus.Fail;
}

/// <summary>A force task: a city to hold when the battle phase ends.</summary>
public sealed class ForceTaskData
{
    public enum TaskStatus
    {
        Not = 0,
        Get = 1,
    }

    public int cityID;
    public int curMedal;
    public QVObjectID curForce = PlayerData.NoForce;
    public TaskStatus curStatus;
}
