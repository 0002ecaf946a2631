using static Vantor.Guild.EmpireAndRankUI;

namespace Vantor.Village;

// What the main buttons do.
public sealed partial class BuildUI
{
    private const int TownCenterForLayouts = 4;
    private const int DefaultNews = -1;

    public SceneObject mBtnEditMode = null!;
    public SceneObject mBtnTiles = null!;
    public SceneObject mBtnHeroFind = null!;
    public SceneObject mBtnMonopoly = null!;
    public SceneObject mBtnOnline = null!;

    /// <summary>The lantern's riddle, which a lantern used from the bag opens.</summary>
    public static LanternUI? lanternPart => LanternUI.instance;
    public SceneObject extendButton = null!;
    SceneObject bagButton = null!;
    public SceneObject stretchSpr = null!;
    public Grid mGridBtn = null!;

    public static void SetNotchMode(bool ignoreNotch)
    {
        BuildUI screen = VZGameManager.instance.buildUI;
        screen.LogTips.Object.Parent!.LocalPosition = ignoreNotch ? new(120, 160, 0) : new(45, 235, 0);

        VZChatManager.instance?.SetNotchMode(ignoreNotch);
        GlobalFrameHost.Instance.OnOrientationChanged();
    }

    /// <summary>Shows those of the optional buttons that the player has reached.</summary>
    public void UpdateBtnGird()
    {
        bool layouts =
            VZBuildSceneManager.MyTowncenterLevel >= TownCenterForLayouts
            && GameSettingAssets.HasToggleS(GameSettingAssets.STClayoutedit);
        bool tiles = GameSettingAssets.HasToggleS(GameSettingAssets.STCtiles);
        bool race = GameSettingAssets.HasToggleS(GameSettingAssets.STCmonopoly);
        // The arena is for heroes, who are hired at the shrine.
        bool arena = PvPPredefinedData.Instance.PVPOpen && QVCamera.instance.buildSceneManager.shrine is not null;
        bool online = Player.GetOnlineRewardConfig() != null;
        if (
            layouts == mBtnEditMode.ActiveSelf
            && tiles == mBtnTiles.ActiveSelf
            && race == mBtnMonopoly.ActiveSelf
            && arena == mBtnHeroFind.ActiveSelf
            && online == mBtnOnline.ActiveSelf
        )
            return;
        mBtnOnline.SetActive(online);
        mBtnEditMode.SetActive(layouts);
        mBtnTiles.SetActive(tiles);
        mBtnMonopoly.SetActive(race);
        mBtnHeroFind.SetActive(arena);
        mGridBtn.Reposition();
    }

    /// <summary>The daily tile game: the server refuses, offers the difficulties, or sends a level.</summary>
    public void OnClickTiles() => TileGameEntry.Begin();

    public void OnClickHeroFind() => FALeaderboard.Show(false);

    public void OnMonopolyClick() => MonopolyUI.Open();

    public void CloseStretchButton() => Stretch(false);

    public void OnStretchClick()
    {
        bool extend = !extendButton.ActiveSelf;
        VZSceneManager.Active!.RevertBuilding();
        extendButton.FindChild("Share")!.SetActive(ShareButton.IsOffered);
        Stretch(extend);
    }

    public void OnClickBuild() => ShopUI.Init(ShopUI.Catalog.Main);

    /// <summary>The activities. Its badge counts the discounts, and the look clears it.</summary>
    public void OnDailyTaskClick()
    {
        DailyTaskTip.Count = 0;
        AcUI.Show();
    }

    /// <summary>While the guild gift sale runs, the packs of the welfare page learn their guild gifts once.</summary>
    public void OnWelfareClick()
    {
        var players = VZPlayerManager.instance;
        if (players.HasEmpireGiftEvent && players.mEmpireGiftConfigWelData == null)
        {
            players.mEmpireGiftConfigWelData = [];
            _ = new EvGetUnionGiftConfig(WelfareGiftPacks, isShop: false, ProcessingMask.Until(static () => { }));
        }
        WelfareUI.instance?.Display();
    }

    private static readonly int[] WelfareGiftPacks = [321, 322, 323, 325, 326, 327];

    public void OnShieldClick() => ShopUI.Init(ShopUI.Catalog.Shield);

    public void OnBtnDiamondClick() => ShopUI.Init(ShopUI.Catalog.Treasure);

    public void OnBtnWorkerClick() => ShopUI.Init(ShopUI.Catalog.Resource);

    public void OnClickBattle() => BattleChooseUI.instance?.Init();

    public void OnClickRank() =>
        EmpireAndRankUI.instance?.Init(
            GameSettingAssets.HasToggleS(GameSettingAssets.STCserverRule1) ? TabGroup.Glory : TabGroup.Rank
        );

    public void OnClickGuildOpen() => EmpireAndRankUI.instance?.Init(TabGroup.Mail);

    /// <summary>Under a task's bubble the button opens that task in the list; else the page whose claim waits, if any.</summary>
    public void OnAchievementClick()
    {
        if (EmpireAndRankUI.instance is not { } hub)
            return;
        if (taskPopup.Showing is { } task)
            hub.ShowTask(task);
        else if (EmpireAndRankUI.Claimable is { } page)
            hub.Init(page);
        else
            hub.Init(TabGroup.Achievement);
    }

    public void OnClickOption() => OptionUI.Display();

    public void OnNewsClick() => AnnounceLog.instance?.Display(DefaultNews);

    public void OnStrategyClick() => HelpLog.Init(HelpLog.HelpType.Strategy);

    public void OnEditModeClick()
    {
        if (GetReLayoutHint() is { } hint)
            hint.Get<Badge>()!.Count = 0;
        UIFormEditMode.Show();
    }

    public void OnArmyClick() => ArmyUI.instance?.Display(ArmyUI.OverviewTab);

    public void OnBagClick() => HeroUI.Init(QVObjectID.HID_Begin);

    /// <summary>The bag leads to the hero window, which has nothing to show before the shrine stands.</summary>
    public void ShowBag(bool shown) => bagButton.SetActive(shown);

    public void OnLogoClick() => InputNameUI.instance?.Display(InputNameUI.Mode.Show);

    public void OnWorkerTips() => WorkerTips.Create(Object, new Vector3(BuilderX, UIScreen.Height / 2 - 50, -10));

    private void Stretch(bool extended)
    {
        extendButton.SetActive(extended);
        stretchSpr.LocalEuler = new Vector3(0, 0, extended ? 180 : 0);
    }
}
