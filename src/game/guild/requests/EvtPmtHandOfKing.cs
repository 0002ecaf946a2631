namespace Vantor.Guild;

/// <summary>Names or dismisses the Hand of the King; it queues itself and hands the code and "hotk" on.</summary>
public sealed class EvtPmtHandOfKing : WWWMessage
{
    private readonly Action<int, string>? _callback;

    public EvtPmtHandOfKing(string uid, Action<int, string>? callback)
        : base("union.appointKingHand")
    {
        _callback = callback;
        AddData("uid", uid);
    }

    public override void decode()
    {
        _callback?.Invoke(GetInteger("code"), RecvData.GetString("hotk"));
    }
}
