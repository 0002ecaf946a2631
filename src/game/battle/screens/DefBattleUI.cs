namespace Vantor.Battle;

/// <summary>
/// The screen of the defence drill: a card for each building kind of the drill, a tip line, Ready and End Defense.
/// A card's tap puts its building down in the middle of the view; Ready sends the waves.
/// </summary>
public sealed partial class DefBattleUI : Component
{
    private const float TrayHeight = 136;

    private ScrollList troopGrid = null!;
    private ThemeButton btnReady = null!;
    private UILabelEx lblTips = null!;
    private readonly List<DefBattleCard> mFormCard = [];

    /// <summary>Nothing sets it yet: the drill keeps no layout to lose.</summary>
    public bool isDirty;

    public IReadOnlyList<DefBattleCard> Cards => mFormCard;

    private static VZDefmodSceneManager? Drill => VZSceneManager.Active as VZDefmodSceneManager;

    public void Init()
    {
        mFormCard.DestroyAll();
        foreach (var (id, row) in QVUtility.GetBuildingPredefinedData().GetAllData())
        {
            if (!row.inDefmod)
                continue;
            var card = WyxUIUtility.CreateUI<DefBattleCard>(null, troopGrid.Content);
            card.Object.Name = id.ToString();
            card.Init(id, 1, 1);
            mFormCard.Add(card);
        }
        troopGrid.Refresh();
        StartRoutine(WaitAndRefresh());
        lblTips.SetText(nameof(L.IBT_DefConfigTips));
        if (Drill is { } drill)
        {
            drill.curMode = VZDefmodSceneManager.Mode.Prepare;
            drill.Finished -= ShowResult;
            drill.Finished += ShowResult;
        }
        UpdateUIStatus();
    }

    public void ClearAllSelect() => mFormCard.ForEach(card => card.UnSelect());

    public void UpdateUIStatus()
    {
        if (Drill is not { } drill)
            return;
        bool preparing = drill.curMode == VZDefmodSceneManager.Mode.Prepare;
        troopGrid.Object.Parent!.SetActive(preparing);
        btnReady.Object.SetActive(preparing);
    }

    public void OnDefEnd()
    {
        if (!isDirty)
            ExitClickHandle(true);
        else
            DialogUI.InitComplexR(ExitClickHandle, L.IBT_SaveTips);
    }

    /// <summary>Back to the village behind the clouds, which then clear.</summary>
    public void ExitClickHandle(bool ret)
    {
        if (!ret)
            return;
        CloudFadeUI.FadeIn(() =>
        {
            VZGameManager.instance.DefenceToBuild();
            CloudFadeUI.instance.FadeOut();
        });
    }

    [GameScenePart]
    private static void AddTo(GameScene scene)
    {
        var screen = scene.Game.defBattleUI = scene.AddPanel<DefBattleUI>("DefBattleUI");
        SceneObject root = screen.Object;
        SceneObject top = root.AddAnchor("Top", Pivot.Top);
        top.AddRibbon("Title", nameof(L.IBT_DefMode), 0, -36, 300);
        screen.lblTips = top.AddText("Tips", "", (0, -80, 420, 26), Theme.Light);

        SceneObject corner = root.AddAnchor("TopLeft", Pivot.TopLeft);
        corner.AddPlaqueButton("End", "home", nameof(L.IBT_DefEnd), (58, -58, 96, 96), screen.OnDefEnd, Tint.Orange);
        BackAction.AddTo(root, screen.OnDefEnd);
        SceneObject right = root.AddAnchor("TopRight", Pivot.TopRight);
        screen.btnReady = right.AddPlaqueButton(
            "Ready",
            "tick",
            nameof(L.IBT_DefReady),
            (-58, -58, 96, 96),
            screen.OnDefReady,
            Tint.Green
        );

        SceneObject bottom = root.AddAnchor("Bottom", Pivot.Bottom);
        Box strip = (0, TrayHeight / 2 + 6, 640, TrayHeight);
        SceneObject tray = bottom.AddCard("Tray", strip, "panel-dark");
        tray.Add<BoxCollider>(blocker => blocker.Size = new Vector3(strip.Size, 1));
        screen.troopGrid = tray.AddList(
            "Grid",
            strip.Local.Inset(10, 6),
            BuildingCard.Size + new Vector2(Theme.Gap),
            horizontal: true
        );
        screen.troopGrid.EmptyNote.Object.Destroy();
        // A new tower's buttons keep clear of the title, the tip and the tray, as they do in the village.
        foreach (SceneObject edge in (SceneObject[])[top, corner, right])
            ScreenBars.AddTop(edge);
        ScreenBars.AddBottom(bottom);
    }
}
