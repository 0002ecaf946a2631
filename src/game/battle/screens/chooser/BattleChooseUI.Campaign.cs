namespace Vantor.Battle;

// What the campaign, its stages and the energy ask of the chooser; its page holds the rest.
public sealed partial class BattleChooseUI
{
    public static void OnPlayerLevelUp()
    {
        if (IsOpenedUI(_inst))
            _inst._campaign.Refresh();
    }

    public static void RefreshEnergyString(bool refreshCD)
    {
        if (IsOpenedUI(_inst))
            _inst._campaign.ShowEnergy(refreshCD);
    }

    public static void BuyEnergyDialog() => CampaignPage.OfferEnergy();

    /// <summary>The server has told the energy, behind the clouds that lead to a stage.</summary>
    public static void RequestEnergyDataReturn() => CampaignPage.EnergyArrived();

    public void OnStageClick(int index) => _campaign.OpenStage(index);

    public void TaskShowSinglePlay(int index) => _campaign.OpenStageForTask(index);

    [CustomAttributes.PayByServerInterface]
    internal sealed class CConfirmUseDiamond_BuyEnergy : GemPromptBox.IConfirmUseDiamond
    {
        public int payDiamondCount => CampaignPage.EnergyPrice;

        public void Confirm() => CampaignPage.PurchaseEnergy();
    }
}
