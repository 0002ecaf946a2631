namespace Quorvane;

/// <summary>Spends an attack chance on an opponent and opens an arena battle.</summary>
public sealed class EvtColosseoChallenge : CommonWWWEvent
{
    private const int OfferPurchase = -1;
    private const int NoChances = -3;
    private readonly Action<bool>? _callback;

    public EvtColosseoChallenge(Action<bool>? callback, string target)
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
            _callback?.Invoke(true);
            return;
        }
        FAData.sCurrentBattleId = null;
        if (code is OfferPurchase or NoChances)
            FAData.sChallengeCount = 0;
        if (code == OfferPurchase)
            FA_CConfirmUseDiamond_BuyEnergy.Ask(_ => FALeaderboard.Show(false));
        else if (code != NoChances)
            QVGlobal.instance.MessageNeedReset(code, "StB");
        _callback?.Invoke(false);
    }
}
