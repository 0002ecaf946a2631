namespace Vantor.Village;

/// <summary>The army window: the overview, the two training queues and the presets, one to a tab.</summary>
[AutoRecycle]
public sealed partial class ArmyUI : WyxUIBase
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
}
