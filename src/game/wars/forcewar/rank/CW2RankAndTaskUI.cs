namespace Vantor.Wars;

/// <summary>
/// The force missions: the task cities with their holders and rewards, one row per force, and a force's guild
/// ranking. It is built anew for each opening, so that the tasks are asked again.
/// </summary>
[AutoRecycle(nameof(Forget))]
public sealed partial class CW2RankAndTaskUI : WyxUIBase
{
    private static CW2RankAndTaskUI? _instance;

    private WindowFrame _frame = null!;
    private UILabelEx lblTitle = null!;
    private CW2TaskMain taskMain = null!;
    private CW2RankMain rankMain = null!;

    public static CW2RankAndTaskUI? instance => WyxUIUtility.GetWindow(ref _instance, "Cw2RankAndTaskUI");

    public CW2TaskMain TaskPage => taskMain;
    public CW2RankMain RankPage => rankMain;
    public string Title => lblTitle.Text;

    public void Init()
    {
        ShowTasks();
        Open(closeOther: false);
        var at = Object.LocalPosition;
        Object.LocalPosition = new(at.X, at.Y, -500);
    }

    public void GotoRank(QVObjectID forceID)
    {
        lblTitle.SetText(QVUtility.GetForceName(forceID));
        taskMain.Object.SetActive(false);
        rankMain.Object.SetActive(true);
        _frame.Back.Object.SetActive(true);
        rankMain.Init(forceID);
    }

    public void OnBackClick() => ShowTasks();

    public void OnCloseClick() => Close(immediately: true);

    private void ShowTasks()
    {
        taskMain.Object.SetActive(true);
        rankMain.Object.SetActive(false);
        _frame.Back.Object.SetActive(false);
        lblTitle.SetText(nameof(L.CW_WarTask));
    }

    protected override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Object.Destroy();
        if (_instance == this)
            _instance = null;
    }

    private static void Forget() => _instance = null;
}
