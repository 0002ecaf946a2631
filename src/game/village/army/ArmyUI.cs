namespace Vantor.Village;

/// <summary>The army window: the overview, the two training queues and the presets, one to a tab.</summary>
[AutoRecycle]
public sealed partial class ArmyUI : WyxUIBase
{
    public const int OverviewTab = (int)Tab.Overview;
    public const int TroopTab = (int)Tab.Troops;
    public const int SpellTab = (int)Tab.Spells;
    public const int PresetTab = (int)Tab.Presets;

    private const string TemplateName = "ArmyUIRoot";

    private static ArmyUI? _instance;

    private WindowFrame _frame = null!;
    private TabStrip _tabs = null!;
    private ViewUI _view = null!;
    private TrainUI _troops = null!;
    private MagicUI _spells = null!;
    private QuickTrainUI _presets = null!;
    private TrainingInfoUI infoUI = null!;
    private UpdateResource updateResource = null!;

    /// <summary>The tabs, in the order of their numbers, which other screens open the window on.</summary>
    public enum Tab
    {
        Overview,
        Troops,
        Spells,
        Presets,
    }

    public static ArmyUI? instance => WyxUIUtility.GetWindow(ref _instance, TemplateName);

    /// <summary>Each tab's content, in tab order.</summary>
    public SceneObject[] partSwitch => [_view.Object, _troops.Object, _spells.Object, _presets.Object];

    public static void ShowUnitInfo(Component sender, QVObjectID id)
    {
        if (sender.Object.GetInParents<ArmyUI>() is not { } window)
            return;
        window.infoUI.Init(id);
        window.ShowInfo(true);
    }

    /// <summary>Opens on a tab, which fills itself afresh even when it was the one shown.</summary>
    public void Display(int tab)
    {
        // Otherwise the last tab would rebuild itself as the window shows, only to be hidden.
        Pages.Close(this);
        Open();
        ShowInfo(false);
        _tabs.Show(tab);
        OnTabClick((Tab)tab);
    }

    protected override void OnClose() => QVGameManager.instance.BindAllSendData(false);

    private static new void Clear() => _instance = null;

    private void OnTabClick(Tab tab)
    {
        Pages.Close(this);
        Pages.Enter(this, tab);
        updateResource.Object.SetActive(tab is Tab.Troops or Tab.Spells);
    }

    private void ShowInfo(bool shown)
    {
        infoUI.Object.SetActive(shown);
        _frame.Back.Object.SetActive(shown);
    }
}
