namespace Vantor.Guild;

/// <summary>Names or dismisses the Hand of the King; it queues itself and hands the code and "hotk" on.</summary>
public sealed class EvtPmtHandOfKing : CommonWWWEvent
{
    private readonly Action<int, string>? _callback;

    public EvtPmtHandOfKing(string uid, Action<int, string>? callback)
        : base("union.appointKingHand")
    {
        _callback = callback;
        AddData("uid", uid);
    }

    // Every refusal is the guild window's to tell, so none resets the game.
    public override void response(int code) => _callback?.Invoke(code, RecvData.GetString("hotk"));
}
