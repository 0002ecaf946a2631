namespace Vantor.Net;

/// <summary>Claims the next reward of a benefit offer.</summary>
public sealed class EvtGetWelfareReward : WWWMessage
{
    public QVObjectID mTaskID;

    private Action<bool>? _answered;

    /// <param name="answered">Given whether the reward was claimed.</param>
    public void setData(QVObjectID id, Action<bool>? answered = null)
    {
        AddData(ApiKey, "event.getWelfareReward");
        AddData("id", (int)(mTaskID = id));
        _answered = answered;
    }

    public override void decode()
    {
        bool done = getData();
        _answered?.Invoke(done);
    }

    /// <summary>The score up to which the entry's rewards are received now.</summary>
    public int GetScore { get; private set; }

    /// <summary>Collects the reward; false when the server refused it.</summary>
    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        GetScore = GetInteger("get_score");
        RewardBlock.Collect(RecvData.GetObject("data") ?? [], this);
        return true;
    }
}
