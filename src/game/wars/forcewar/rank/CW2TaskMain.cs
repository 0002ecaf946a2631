/*
 * Asks the server for the force tasks once and builds the page from the shared model when the
 * answer comes. OnEnable sends the request and hides the content; AfterInit shows it again and
 * replaces the task cards and force rows with new ones. The reply itself carries only the outcome,
 * so the cities and holders are read from CityWar2Data.Tasks. Add puts the empty note and the card
 * grid in the same area, and the task count decides which is seen.
 */
namespace Vantor.Wars;

/// <summary>The task page: the task cities as cards, and one row per force with the cities it holds.</summary>
public sealed class CW2TaskMain : Component
{
    private static readonly QVObjectID[] Forces = [QVObjectID.FCID_ONE, QVObjectID.FCID_TWO, QVObjectID.FCID_THREE];

    private readonly List<CW2ForceTaskCard> _tasks = [];
    private readonly List<ForceRankCard> _forces = [];
    private SceneObject _content = null!;
    private SceneObject _taskPart = null!;
    private SceneObject _emptyPart = null!;
    private SceneObject _taskGrid = null!;
    private SceneObject _forceGrid = null!;
    private bool _asked;

    public IReadOnlyList<CW2ForceTaskCard> Tasks => _tasks;
    public IReadOnlyList<ForceRankCard> ForceRows => _forces;
    public bool ShowsContent => _content.ActiveSelf;

    /// <summary>
    /// Coming back from the ranking page enables this page again; the flag keeps that from sending
    /// a second request and hiding content already shown.
    /// </summary>
    protected override void OnEnable()
    {
        if (_asked)
            return;
        _asked = true;
        _content.SetActive(false);
        _ = new EvtGetPowerTask(ProcessingMask.Until<CW2Reply>(AfterInit));
    }

    public void AfterInit(CW2Reply reply)
    {
        // The reply is handed on before the checks, so a refusal is passed along even when the
        // page is gone. A refusal leaves the content as it was, hidden on first use.
        CW2Replies.Show(reply);
        if (!reply.Ok || !this.Alive())
            return;
        _content.SetActive(true);
        foreach (CW2ForceTaskCard card in _tasks)
            card.Object.Destroy();
        _tasks.Clear();
        List<ForceTaskData> tasks = CityWar2Data.Instance.Tasks;
        _taskPart.SetActive(tasks.Count > 0);
        _emptyPart.SetActive(tasks.Count == 0);
        float step = CW2ForceTaskCard.Width + 16;
        for (int i = 0; i < tasks.Count; i++)
        {
            var card = WyxUIUtility.CreateUI<CW2ForceTaskCard>(null, _taskGrid);
            // Centres the cards around 0 with a step of 176: three stand at -176, 0 and 176, two
            // at -88 and 88. Dividing by 2f keeps the half step that integer division would lose.
            card.Object.LocalPosition = new((i - (tasks.Count - 1) / 2f) * step, 0, 0);
            card.Init(tasks[i]);
            _tasks.Add(card);
        }
        foreach (ForceRankCard row in _forces)
            row.Object.Destroy();
        _forces.Clear();
        for (int i = 0; i < Forces.Length; i++)
        {
            var row = WyxUIUtility.CreateUI<ForceRankCard>(null, _forceGrid);
            // Rows run downwards from the grid's origin, at 0, -66 and -132.
            row.Object.LocalPosition = new(0, -i * (ForceRankCard.Height + 4), 0);
            row.Init(Forces[i]);
            _forces.Add(row);
        }
    }

    /// <summary>A task city's name, or "Unknown" for one the map does not know.</summary>
    public static string CityName(int cityID) => CityWar2Data.Instance.City(cityID)?.Name ?? L.CW_Unknow;

    public static CW2TaskMain Add(SceneObject parent, Box body)
    {
        var root = parent.AddGroup("TaskMain");
        var page = root.Add<CW2TaskMain>();
        page._content = root.AddGroup("Content");
        Box tasks = body.Top(290);
        page._taskPart = page._content.AddGroup("Tasks");
        page._taskPart.AddImage("Well", "inset", tasks);
        page._taskGrid = page._taskPart.AddGroup("Grid", tasks.X, tasks.Y);
        page._emptyPart = page._content.AddGroup("Empty");
        page._emptyPart.AddImage("Well", "inset", tasks);
        page._emptyPart.AddText("Note", nameof(L.TK_NODATA), tasks.Inset(40), Theme.Heading);
        Box rows = body.Bottom(body.Height - 300);
        page._content.AddImage("RowsWell", "inset", rows);
        // The origin is the middle of the first row, so half a row and a margin of 8 are taken off
        // the top edge.
        page._forceGrid = page._content.AddGroup("Forces", rows.X, rows.MaxY - ForceRankCard.Height / 2 - 8);
        return page;
    }
}
