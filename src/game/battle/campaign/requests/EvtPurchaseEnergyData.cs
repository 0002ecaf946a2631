using static Vantor.Battle.CampaignCall;

namespace Vantor.Battle;

/// <summary>Buys campaign energy for diamonds.</summary>
public sealed class EvtPurchaseEnergyData : CommonWWWEvent
{
    public EvtPurchaseEnergyData()
        : base(Api) => AddData("m", (int)Method.BuyEnergy);

    private const int TooFewDiamonds = -2;

    public override void response(int code)
    {
        ProcessingMask.Hide();
        if (code is not (0 or TooFewDiamonds))
        {
            base.response(code);
            return;
        }
        VZPlayerManager.Me.InitGem(GemTotal(GetInteger("gem")));
        if (code == TooFewDiamonds)
        {
            PopupTips.Push(L.IBT_PURCHASEENERGYFAIL);
            return;
        }
        Campaign.CurrentEnergy = GetInteger("ecu");
        BattleChooseUI.instance?.Init();
        BattleChooseUI.RefreshEnergyString(true);
        FlurryManager.LogEvent(FlurryManager.EventType.SingleChallengeChance, TownLevel);
    }
}
