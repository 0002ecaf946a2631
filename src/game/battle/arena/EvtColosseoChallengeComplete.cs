namespace Quorvane;

/// <summary>Reports the result of an arena fight, and with it the battle's id, which is then spent; answers the score's change.</summary>
public sealed class EvtColosseoChallengeComplete : CommonWWWEvent
{
    private const int NeverSent = -1;
    private const int SentAlready = -2;
    private readonly Action<bool, int>? _callback;

    public EvtColosseoChallengeComplete(int result, Action<bool, int>? callback)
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
        if (_callback is not null)
        {
            if (code == 0)
                _callback(true, GetInteger("change"));
            else
            {
                if (code is NeverSent or SentAlready)
                    QVGlobal.instance.dialogUI.InitSimple(L.FA_BATTLEERROR);
                else
                    QVGlobal.instance.MessageNeedReset(code, "EnB");
                _callback(false, code);
            }
        }
        FALeaderboard.OnBattleFinished();
    }
}
