namespace Quorvane;

/// <summary>Tells the server which layouts defend against raids and in the city war.</summary>
public sealed class EvtApplyMapNo : CommonWWWEvent
{
    private readonly Action? mCallback;

    public EvtApplyMapNo(Action? callback)
        : base("api.cmdsCall")
    {
        mCallback = callback;
        AddData("lim", VZPlayerManager.Me.mCurMatchMapNo);
        AddData("licw", VZPlayerManager.Me.mCurCityWarMapNo);
    }

    public override void response(int code)
    {
        base.response(code);
        if (code == 0)
            mCallback?.Invoke();
    }
}
