namespace Vantor.Village;

/// <summary>The army window: the overview, the two training queues and the presets, one to a tab.</summary>
[AutoRecycle]
public sealed class ArmyUI : WyxUIBase
{
    public const int OverviewTab = 0;
    public const int TroopTab = 1;
    public const int SpellTab = 2;
    public const int PresetTab = 3;

    private const string TemplateName = "ArmyUIRoot";

    private static ArmyUI? _instance;

    private WindowFrame _frame = null!;
    private TabStrip _tabs = null!;
    private SceneObject[] partSwitch = [];
    private TrainingInfoUI infoUI = null!;
    private UpdateResource updateResource = null!;

    public static ArmyUI? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    public static void ShowUnitInfo(Component sender, QVObjectID id)
    {
        if (sender.Object.GetInParents<ArmyUI>() is not { } window)
            return;
        window.infoUI.Init(id);
        window.ShowInfo(true);
    }

    public void Display(int index)
    {
        // Otherwise the last tab would rebuild itself as the window shows, only to be hidden.
        HideParts();
        Open();
        ShowInfo(false);
        _tabs.Select(index);
    }

    protected override void OnClose() => QVGameManager.instance.BindAllSendData(false);

    private static new void Clear() => _instance = null;

    private void OnTabClick(int index)
    {
        HideParts();
        partSwitch[index].SetActive(true);
        updateResource.Object.SetActive(index is TroopTab or SpellTab);
    }

    private void HideParts() => Array.ForEach(partSwitch, part => part.SetActive(false));

    private void ShowInfo(bool shown)
    {
        infoUI.Object.SetActive(shown);
        _frame.Back.Object.SetActive(shown);
    }

    [Template("UI/Prefab/" + TemplateName)]
    private static void Layout(SceneObject root)
    {
        var window = root.Add<ArmyUI>();
        window._frame = window.AddFrame(nameof(L.IST_ARMY));
        window._frame.Back.Clicked = () => window.ShowInfo(false);
        Box body = window._frame.Body;
        Box page = body.Trim(top: Theme.TabHeight + 10);
        window._tabs = root.AddTabs(
            "Tabs",
            body.Top(Theme.TabHeight),
            window.OnTabClick,
            ("TopView", nameof(L.IET_ArmyView)),
            ("TopTrain", nameof(L.IET_ArmyTrain)),
            ("TopMagic", nameof(L.IET_ArmySpell)),
            ("TopQTrain", nameof(L.IET_ArmyQTrain))
        );
        window.partSwitch =
        [
            ViewUI.Add(root.AddGroup("Panel/View"), page),
            TrainingUI.Add<TrainUI>(root.AddGroup("Panel/Train"), page, columns: 9),
            TrainingUI.Add<MagicUI>(root.AddGroup("Panel/Magic"), page, columns: 4),
            QuickTrainUI.Add(root.AddGroup("Panel/QuickTrain"), page),
        ];
        window.updateResource = UpdateResource.Add(root, page.Bottom(TrainingUI.FootHeight).Left(420).Inset(0, 7));
        window.infoUI = TrainingInfoUI.Add(root, body);
        window.HideParts();
        root.SetActive(false);
    }
}
