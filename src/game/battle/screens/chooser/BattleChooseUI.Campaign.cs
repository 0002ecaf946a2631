namespace Vantor.Battle;

// The map of the campaign's stages, and the energy that they cost.
public sealed partial class BattleChooseUI
{
    private const int EnergyPerPurchase = 5;
    private const int Normal = 0;
    private const int Hard = 1;

    private readonly List<SinglePlayStageCard> _allStageCards = [];
    private UILabelEx m_LblTotalStar = null!;
    private UILabelEx m_LblEnergy = null!;
    private UILabelEx m_LblEnergyRecovery = null!;
    private ScrollPanel _spMapPnl = null!;
    private SceneObject m_TsfStages = null!;

    private static SinglePlayData Campaign => SinglePlayData.Instance;

    public static void OnPlayerLevelUp()
    {
        if (IsOpenedUI(_inst))
            _inst.RefreshStages();
    }

    public static void RefreshEnergyString(bool refreshCD)
    {
        if (!IsOpenedUI(_inst))
            return;
        _inst.m_LblEnergy.Text = $"{Campaign.CurrentEnergy}/{Campaign.MaxEnergy}";
        bool recovering = refreshCD && Campaign.CurrentEnergy < Campaign.MaxEnergy && Campaign.RecoverInterval > 0;
        _inst.m_LblEnergyRecovery.Text = recovering ? string.Format(L.IBT_CHANCERECOVER, TimeToNextEnergy()) : "";
    }

    public static void BuyEnergyDialog() =>
        VZGameManager.instance.gemPrompUI.ConfirmUseDiamond(
            new CConfirmUseDiamond_BuyEnergy(),
            string.Format(L.IBT_PURCHASEENERGYTIP, EnergyPerPurchase)
        );

    /// <summary>The server has told the energy, behind the clouds that lead to a stage.</summary>
    public static void RequestEnergyDataReturn()
    {
        bool home = VZGameManager.instance.currentMode == GameMode.MODE_Build;
        if (Campaign.CurrentEnergy > 0 && home)
        {
            VZGameManager.instance.BuildToBattle();
            return;
        }
        // Only the village leads to a stage; anywhere else the clouds part where the player was.
        CloudFadeUI.instance.FadeOut();
        if (home)
            BuyEnergyDialog();
    }

    public void OnStageClick(int index) =>
        SinglePlayDetail.Show(index, index == LastStage(out int difficulty) ? difficulty : Hard, Object);

    public void TaskShowSinglePlay(int index) => SinglePlayDetail.Show(index, Normal, Object);

    private static int LastStage(out int difficulty) =>
        RuntimeSingle.Unpack(VZSaveDataManager.LastPlayedStage, out difficulty);

    private static string TimeToNextEnergy()
    {
        long waited = QVGlobal.ServerTimeStamp - Campaign.LastRecoverTime;
        var left = TimeSpan.FromSeconds(Campaign.RecoverInterval - waited % Campaign.RecoverInterval);
        return left.TotalHours < 1
            ? $"{left.Minutes}{L.HM_MINUTE}{left.Seconds}{L.HM_SECOND}"
            : $"{(int)left.TotalHours}{L.HM_HOUR}{left.Minutes}{L.HM_MINUTE}";
    }

    private void BuildStageCards()
    {
        foreach (SceneObject slot in m_TsfStages.Children.Take(Campaign.Stages.Length))
            _allStageCards.Add(WyxUIUtility.CreateUI<SinglePlayStageCard>(null, slot));
    }

    private void RefreshStages()
    {
        m_LblTotalStar.Text = $"{Campaign.NormalStar + Campaign.HardStar}/{Campaign.TotalStar}";
        foreach ((int index, SinglePlayStageCard card) in _allStageCards.Index())
            card.Init(index, Campaign.Stages, VZBuildSceneManager.MyTowncenterLevel);
    }

    private void CenterOnStage(int index) =>
        _spMapPnl.CenterOn(m_TsfStages.GetChild(Math.Clamp(index, 0, m_TsfStages.ChildCount - 1)));

    [CustomAttributes.PayByServerInterface]
    private sealed class CConfirmUseDiamond_BuyEnergy : GemPromptBox.IConfirmUseDiamond
    {
        public int payDiamondCount => Campaign.EnergyCost;

        public void Confirm()
        {
            if (!QVCamera.instance.buildSceneManager.HasEnoughResource(Resource.RESOURCE_Diamond, -payDiamondCount))
                return;
            _ = new EvtPurchaseEnergyData(
                ProcessingMask.Until<int>(code =>
                {
                    if (code == EvtPurchaseEnergyData.TooFewDiamonds)
                        PopupTips.Push(L.IBT_PURCHASEENERGYFAIL);
                    else if (code == 0)
                    {
                        instance?.Init();
                        RefreshEnergyString(true);
                    }
                })
            );
        }
    }
}
