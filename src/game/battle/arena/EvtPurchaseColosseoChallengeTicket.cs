namespace Quorvane;

/// <summary>Buys attack chances with diamonds; the server counts both.</summary>
public sealed class EvtPurchaseColosseoChallengeTicket : CommonWWWEvent
{
    private const int TooFewGems = -1;
    private readonly Action<bool>? _callback;

    public EvtPurchaseColosseoChallengeTicket(Action<bool>? callback)
        : base("leaderboard.buyenergy") => _callback = callback;

    public override void response(int code)
    {
        ProcessingMask.Hide();
        // A refusal without a total leaves the diamonds as they were.
        if (code is 0 or TooFewGems && RecvData.Has("gem"))
            VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (code == 0)
        {
            FAData.sChallengeCount = GetInteger("energy");
            _callback?.Invoke(true);
        }
        else if (code == TooFewGems)
            QVGlobal.instance.dialogUI.InitSimple(L.SCM_NOTENOUGHDIOMAND);
        else
            QVGlobal.instance.MessageNeedReset(code, "BuE");
    }
}
