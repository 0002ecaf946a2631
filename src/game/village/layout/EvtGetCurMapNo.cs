/*
 * Asks the server for the two layout numbers in use and stores them on the player.
 */
namespace Quorvane;

/// <summary>Reads which layouts are in use.</summary>
public sealed class EvtGetCurMapNo : CommonWWWEvent
{
    private readonly Action? mCallback;

    public EvtGetCurMapNo(Action? callback)
        : base("api.getRoleVar")
    {
        mCallback = callback;
        AddData("var_name", "lim,licw");
    }

    public override void response(int code)
    {
        // On failure the stored numbers stay as they are and the callback does not run.
        if (code != 0)
            return;
        VZPlayerManager.Me.mCurMatchMapNo = GetIntegerOrDefault(RecvData, "lim", 0);
        VZPlayerManager.Me.mCurCityWarMapNo = GetIntegerOrDefault(RecvData, "licw", 0);
        // Runs after both numbers are stored, so the callback can read them.
        mCallback?.Invoke();
    }
}
