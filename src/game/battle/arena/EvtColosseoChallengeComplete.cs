namespace Quorvane;

/// <summary>
/// Reports the result of an arena fight, and with it the battle's id, which is then spent; answers the code and the
/// score's change. One sent without a callback, as a broken battle is given up, only lets go of the battle.
/// </summary>
public sealed class EvtColosseoChallengeComplete : CommonWWWEvent
{
    public const int NeverSent = -1;
    public const int SentAlready = -2;
    private readonly Action<int, int>? _callback;

    public EvtColosseoChallengeComplete(int result, Action<int, int>? callback)
        : base("leaderboard.endbattle")
    {
        AddData("id", VZPlayerManager.instance.Opponent.GUID);
        AddData("result", result);
        AddData("b_id", FAData.sCurrentBattleId ?? "");
        FAData.sCurrentBattleId = null;
        _callback = callback;
    }

    public override void response(int code)
    {
        if (_callback is null)
            return;
        if (code is not (0 or NeverSent or SentAlready))
            QVGlobal.instance.MessageNeedReset(code, "EnB");
        _callback(code, code == 0 ? GetInteger("change") : 0);
    }
}
