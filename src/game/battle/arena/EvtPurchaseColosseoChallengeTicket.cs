namespace Quorvane;

/// <summary>Buys attack chances with diamonds; the server counts both. The callback gets the code.</summary>
public sealed class EvtPurchaseColosseoChallengeTicket : CommonWWWEvent
{
    public const int TooFewGems = -1;
    private readonly Action<int> _answered;

    public EvtPurchaseColosseoChallengeTicket(Action<int> answered)
        : base("leaderboard.buyenergy") => _answered = answered;

    public override void response(int code)
    {
        // A refusal without a total leaves the diamonds as they were.
        if (code is 0 or TooFewGems && RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (code == 0)
            FAData.sChallengeCount = GetInteger("energy");
        else if (code != TooFewGems)
            QVGlobal.instance.MessageNeedReset(code, "BuE");
        _answered(code);
    }
}
