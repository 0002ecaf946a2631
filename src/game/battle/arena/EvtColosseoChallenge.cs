namespace Quorvane;

/// <summary>Spends an attack chance on an opponent and opens an arena battle; the callback gets the code.</summary>
public sealed class EvtColosseoChallenge : CommonWWWEvent
{
    /// <summary>No chances left, and more may be bought.</summary>
    public const int OfferPurchase = -1;

    /// <summary>The server holds no line-up: one arranged here but never confirmed has not reached it.</summary>
    public const int NoLineUp = -3;
    private readonly Action<int> _callback;

    public EvtColosseoChallenge(Action<int> callback, string target)
        : base("leaderboard.startbattle")
    {
        AddData("guid", target);
        _callback = callback;
    }

    public override void response(int code)
    {
        if (code == 0)
        {
            FAData.sCurrentBattleId = GetString("b_id");
            FAData.sChallengeCount--;
            _callback(code);
            return;
        }
        FAData.sCurrentBattleId = null;
        if (code == OfferPurchase)
            FAData.sChallengeCount = 0;
        else if (code != NoLineUp)
            QVGlobal.instance.MessageNeedReset(code, "StB");
        _callback(code);
    }
}
