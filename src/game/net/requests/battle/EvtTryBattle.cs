namespace Vantor.Net;

/// <summary>Starts a practice attack on a friend.</summary>
public sealed class EvtTryBattle : WWWMessage
{
    public const string api_name = "api.friendMatch";

    private const int NotAllowed = -1;
    private const int TooSoon = -2;

    public string opponet_id = "";
    public string battle_id = "";
    public int retCode;

    /// <summary>The server time from which the next practice is allowed.</summary>
    public int time;

    private Action<int, int>? mCallback;

    /// <summary>The callback gets the reply's code and <see cref="time"/>.</summary>
    public void setData(string opponentID, Action<int, int>? callback)
    {
        (opponet_id, mCallback, time) = (opponentID, callback, 0);
        AddData(ApiKey, api_name);
        AddData("uid", opponentID);
    }

    public bool getData()
    {
        retCode = GetInteger("code");
        if (retCode == 0)
            battle_id = GetString("battle_id");
        else if (retCode == TooSoon)
            time = GetInteger("time");
        mCallback?.Invoke(retCode, time);
        return retCode == 0;
    }

    /// <summary>What to tell the player of a refusal, if anything.</summary>
    public string? Refusal =>
        retCode switch
        {
            NotAllowed => L.MSG_TryBattleErrorCode01,
            TooSoon => string.Format(
                L.MSG_TryBattleErrorCode02,
                QVUtility.ConvertToString((int)(time - QVGlobal.ServerTimeStamp))
            ),
            _ => null,
        };
}
