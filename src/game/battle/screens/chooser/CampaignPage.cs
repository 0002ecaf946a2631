namespace Vantor.Battle;

/// <summary>
/// The chooser's campaign side: the map of the stages with their cards, the stars won, the energy that a stage costs
/// with its countdown and its purchase, and the drill's button at the foot.
/// </summary>
internal sealed class CampaignPage
{
    private const int EnergyPerPurchase = 5;
    private const int Normal = 0;
    private const int Hard = 1;

    // The foot: the drill button, the stars and the energy, by their places on the widest screen.
    private const float FootLeft = -268 - 170 / 2f;
    private const float FootRight = 100 + 90;
    private const float ColumnClearance = 20 + 8;

    private readonly SceneObject _window;
    private readonly List<SinglePlayStageCard> _allStageCards = [];
    private readonly UILabelEx m_LblTotalStar;
    private readonly UILabelEx m_LblEnergy;
    private readonly UILabelEx m_LblEnergyRecovery;
    private readonly ScrollPanel _spMapPnl;
    private readonly SceneObject m_TsfStages;
    private readonly (SceneObject Item, float X)[] _foot;

    private static SinglePlayData Campaign => SinglePlayData.Instance;

    /// <param name="window">What a stage's window stands on.</param>
    /// <param name="drill">The drill button's way to its battle.</param>
    public CampaignPage(SceneObject window, SceneObject side, Action drill)
    {
        _window = window;
        _spMapPnl = side.AddScrollArea("Map", (0, 0, Theme.FullWidth, UIScreen.Height), horizontal: true, thumb: false);
        (_spMapPnl.Padding, _spMapPnl.Panel!.Softness) = (default, default);
        SceneObject map = _spMapPnl.Object.AddGroup("Land");
        BattleChooseUI.AddPicture(map, CampaignMap.Path, CampaignMap.Size).Object.Add<BoxCollider>();
        m_TsfStages = map.AddGroup("Stages");
        for (int i = 0; i < CampaignMap.StageCount; i++)
            m_TsfStages.AddChild($"Stage{i + 1}", new Vector3(CampaignMap.StageAt(i), 0));

        side.AddRibbon("Title", nameof(L.IBT_SINGLEPLAYER), -16, BattleChooseUI.HeaderY, 300, laurels: false);
        m_LblTotalStar = BattleChooseUI.AddCounter(side, "Stars", "star", (-90, -290, 140, 34));
        m_LblEnergy = BattleChooseUI.AddCounter(side, "Energy", "bolt", (100, -290, 150, 34), OfferEnergy);
        // In a group, since the foot scales its items and a label's scale is its size.
        m_LblEnergyRecovery = side.AddGroup("Recovery", 100, -257).AddText("Text", "", (0, 0, 250, 22), Theme.Tiny);
        var drillButton = side.AddButton("Btn-Defence", nameof(L.IBT_DefMode), (-268, -290, 170, 46), drill, Tint.Blue);
        side.Add<SinglePlayEnergyUI>();
        _foot =
        [
            .. new[]
            {
                drillButton.Object,
                side.FindChild("Stars")!,
                side.FindChild("Energy")!,
                side.FindChild("Recovery")!,
            }.Select(item => (item, item.LocalPosition.X)),
        ];
    }

    /// <summary>One card on each stage's place, made once for the window.</summary>
    public void BuildStageCards()
    {
        foreach (SceneObject slot in m_TsfStages.Children.Take(Campaign.Stages.Length))
            _allStageCards.Add(WyxUIUtility.CreateUI<SinglePlayStageCard>(null, slot));
    }

    /// <summary>The stars and the cards, then the map at the stage last played.</summary>
    public void Show()
    {
        Refresh();
        CenterOnStage(LastStage(out _));
        ShowEnergy(refreshCD: false);
    }

    public void Refresh()
    {
        m_LblTotalStar.Text = $"{Campaign.NormalStar + Campaign.HardStar}/{Campaign.TotalStar}";
        foreach ((int index, SinglePlayStageCard card) in _allStageCards.Index())
            card.Init(index, Campaign.Stages, VZBuildSceneManager.MyTowncenterLevel);
    }

    public void ShowEnergy(bool refreshCD)
    {
        m_LblEnergy.Text = $"{Campaign.CurrentEnergy}/{Campaign.MaxEnergy}";
        bool recovering = refreshCD && Campaign.CurrentEnergy < Campaign.MaxEnergy && Campaign.RecoverInterval > 0;
        m_LblEnergyRecovery.Text = recovering ? string.Format(L.IBT_CHANCERECOVER, TimeToNextEnergy()) : "";
    }

    /// <summary>A tapped card opens its stage on the difficulty last played there, and on hard elsewhere.</summary>
    public void OpenStage(int index) =>
        SinglePlayDetail.Show(index, index == LastStage(out int difficulty) ? difficulty : Hard, _window);

    /// <summary>A guide opens its stage on normal.</summary>
    public void OpenStageForTask(int index) => SinglePlayDetail.Show(index, Normal, _window);

    /// <summary>The map fills what the multiplayer side leaves; the foot moves clear of its column, and shrinks to fit.</summary>
    public void FitTo(float width)
    {
        _spMapPnl.Panel!.Clip = _spMapPnl.Panel.Clip with { Z = width - BattleChooseUI.RaidWidth };
        _spMapPnl.RestrictWithinBounds();
        float half = (width - BattleChooseUI.RaidWidth) / 2;
        float scale = MathF.Min(1, (2 * half - ColumnClearance - Theme.Gap) / (FootRight - FootLeft));
        float left = MathF.Max(FootLeft, ColumnClearance - half);
        foreach (var (item, x) in _foot)
        {
            item.LocalPosition = item.LocalPosition with { X = left + (x - FootLeft) * scale };
            item.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    public static void OfferEnergy() =>
        VZGameManager.instance.gemPrompUI.ConfirmUseDiamond(
            new BattleChooseUI.CConfirmUseDiamond_BuyEnergy(),
            string.Format(L.IBT_PURCHASEENERGYTIP, EnergyPerPurchase)
        );

    public static int EnergyPrice => Campaign.EnergyCost;

    /// <summary>The prompt's yes: the server takes the diamonds, and a chooser that was closed opens on its answer.</summary>
    public static void PurchaseEnergy()
    {
        if (!QVCamera.instance.buildSceneManager.HasEnoughResource(Resource.RESOURCE_Diamond, -EnergyPrice))
            return;
        _ = new EvtPurchaseEnergyData(
            ProcessingMask.Until<int>(code =>
            {
                if (code == EvtPurchaseEnergyData.TooFewDiamonds)
                    PopupTips.Push(L.IBT_PURCHASEENERGYFAIL);
                else if (code == 0)
                {
                    BattleChooseUI.instance?.Init();
                    BattleChooseUI.RefreshEnergyString(true);
                }
            })
        );
    }

    /// <summary>The server has told the energy, behind the clouds that lead to a stage.</summary>
    public static void EnergyArrived()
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
            OfferEnergy();
    }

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

    private void CenterOnStage(int index) =>
        _spMapPnl.CenterOn(m_TsfStages.GetChild(Math.Clamp(index, 0, m_TsfStages.ChildCount - 1)));
}
