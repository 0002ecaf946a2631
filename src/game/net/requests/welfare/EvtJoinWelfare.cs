namespace Vantor.Net;

/// <summary>Buys into a fund.</summary>
public sealed class EvtJoinWelfare : WWWMessage
{
    public QVObjectID mTaskID;

    private Action<bool>? _answered;

    /// <param name="answered">Given whether the player joined.</param>
    public void setData(QVObjectID id, Action<bool>? answered = null)
    {
        AddData(ApiKey, "event.joinWelfare");
        AddData("id", (int)(mTaskID = id));
        _answered = answered;
    }

    public override void decode()
    {
        bool done = getData();
        _answered?.Invoke(done);
    }

    public bool getData()
    {
        if (GetInteger("code") != 0)
            return false;
        if (RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        return true;
    }
}
