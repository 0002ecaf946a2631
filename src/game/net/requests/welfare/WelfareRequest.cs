namespace Vantor.Net;

/// <summary>A request about one benefit offer, whose callback is given whether the server agreed.</summary>
public abstract class WelfareRequest(string api) : WWWMessage
{
    public QVObjectID mTaskID;

    private Action<bool>? _answered;

    public void setData(QVObjectID id, Action<bool>? answered = null)
    {
        AddData(ApiKey, api);
        AddData("id", (int)(mTaskID = id));
        _answered = answered;
    }

    public override void decode()
    {
        bool done = getData();
        _answered?.Invoke(done);
    }

    /// <summary>Reads the answer; false when the server refused.</summary>
    public abstract bool getData();
}
