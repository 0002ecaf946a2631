/*
 * Switches one page between the summary rows and the editor, which are sibling groups. OnEdit
 * opens the editor for a slot, and ShowSummary leads back and refreshes the rows from
 * QuickTrain.Teams. The array index links a row, its team and the slot being edited.
 */
namespace Vantor.Screens;

/// <summary>The presets' tab: a row for each team, or the editor of one. Prices are worked out afresh on each visit.</summary>
public sealed class QuickTrainUI : Component
{
    private SceneObject _rootSummary = null!;
    private QTTUI[] _qtts = [];
    private QTTEUI _editor = null!;

    public static SceneObject Add(SceneObject root, Box page)
    {
        var tab = root.Add<QuickTrainUI>();
        tab._rootSummary = root.AddGroup("Summary");
        tab._qtts =
        [
            .. page.Rows(QuickTrain.TeamCount, 2).Select((box, index) => QTTUI.Add(tab, tab._rootSummary, index, box)),
        ];
        tab._editor = QTTEUI.Add(tab, root.AddGroup("Editor"), page);
        return root;
    }

    public void OnTrain(int index)
    {
        // An empty slot is null and skips training; only entries that the tables know are sent.
        if (QuickTrain.Teams[index] is { } team && QVCamera.instance.buildSceneManager.BatchTrain([.. team.Known]))
            PopupTips.Push(L.ITEM_ActionSuccess, Color.Green);
        ShowSummary();
    }

    public void OnEdit(int index)
    {
        _rootSummary.SetActive(false);
        _editor.Edit(index);
    }

    public void OnSave(int index, QuickTeam team)
    {
        // The save call takes no team, so the slot is changed first and the old value kept to undo
        // that on failure. A failed save returns before ShowSummary, which leaves the editor open
        // with its edits.
        QuickTeam? before = QuickTrain.Teams[index];
        // A team without units is stored as null, the same form OnTrain takes for an empty slot.
        QuickTrain.Teams[index] = team.m_Queue.Count > 0 ? team : null;
        if (!QuickTrain.Save(clearTeams: false))
        {
            QuickTrain.Teams[index] = before;
            PopupTips.PushRed(L.IBT_SaveEditMapFailure);
            return;
        }
        PopupTips.Push(L.IBT_PVPGo);
        ShowSummary();
    }

    public void ShowSummary()
    {
        _editor.Object.SetActive(false);
        _rootSummary.SetActive(true);
        foreach (var (row, team) in _qtts.Zip(QuickTrain.Teams))
            row.Refresh(team);
    }

    protected override void OnEnable()
    {
        TrainInfo.Refresh();
        QuickTrain.Clear();
        ShowSummary();
    }
}
