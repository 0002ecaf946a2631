/*
 * Asks for the purchase and, once the answer is in, updates the gems and energy before passing the
 * code on.
 */
using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Buys campaign energy for diamonds; the callback gets the code.</summary>
public sealed class EvtPurchaseEnergyData : CommonWWWEvent
{
    private readonly Action<int> _answered;

    public EvtPurchaseEnergyData(Action<int> answered)
        : base(Api)
    {
        _answered = answered;
        AddData("m", (int)Method.BuyEnergy);
    }

    public const int TooFewDiamonds = -2;

    /// <summary>
    /// Codes other than 0 and TooFewDiamonds go to the base; the callback runs last in each case,
    /// so it sees the stored values.
    /// </summary>
    public override void response(int code)
    {
        if (code is 0 or TooFewDiamonds)
            Store(code);
        else
            base.response(code);
        _answered(code);
    }

    private void Store(int code)
    {
        // Both codes bring a gem count, but only 0 goes on to the energy.
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (code == TooFewDiamonds)
            return;
        Campaign.CurrentEnergy = GetInteger("ecu");
        FlurryManager.LogEvent(FlurryManager.EventType.SingleChallengeChance, TownLevel);
    }
}
