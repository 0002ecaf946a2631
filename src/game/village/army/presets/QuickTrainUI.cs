/*
 * Switches between the summary of all presets and an editor for one of them. OnEdit copies a
 * stored team into the single editable team, the cards change it through AddUnit and RemoveUnit,
 * and OnSave puts a new stored team back into its slot. Cancelling only returns to the summary,
 * since the stored team is untouched until then. The unit objects made by the selector are shared
 * with the team and the strip, so a count changed once shows in both.
 */
using static Vantor.Village.QuickTrain;

namespace Vantor.Village;

/// <summary>The presets' tab: a row for each team, or the editor of one. Prices are worked out afresh on each visit.</summary>
public sealed class QuickTrainUI : ArmyPart
{
    private readonly EditableTeam team = new();
    private SceneObject _rootSummary = null!;
    private QTTUI[] _qtts = [];
    private Editor _editor = null!;
    private int index;
    /// <summary>
    /// True when the editor's units differ from the stored ones or have been touched; without it
    /// OnSave skips the write.
    /// </summary>
    private bool dirty;

    public static QuickTrainUI Add(SceneObject root, Box page)
    {
        var tab = root.Add<QuickTrainUI>();
        tab._rootSummary = root.AddGroup("Summary");
        tab._qtts = [.. page.Rows(TeamCount, 2).Select((box, slot) => QTTUI.Add(tab, tab._rootSummary, slot, box))];
        tab._editor = tab.AddEditor(root.AddGroup("Editor"), page);
        return tab;
    }

    public void OnTrain(int slot)
    {
        // Only entries the tables know are sent, and the success tip depends on what BatchTrain
        // returns.
        if (Teams[slot] is { } stored && QVCamera.instance.buildSceneManager.BatchTrain([.. stored.Known]))
            PopupTips.Push(L.ITEM_ActionSuccess, Color.Green);
        ShowSummary();
    }

    public void OnEdit(int slot)
    {
        _rootSummary.SetActive(false);
        _editor.root.SetActive(true);
        // This must come before CopyFrom, which can take only units whose cards Init has just
        // made.
        _editor.selector.Init(this);
        team.CopyFrom(Teams[index = slot], _editor.selector.GetUnitInfos());
        ShowTeam();
        // Order and counts are compared too. Opening alone can make this true, when CopyFrom has
        // dropped an entry or merged two of a kind, and saving then writes the reduced team.
        dirty = !team.GetQueue().SequenceEqual(Teams[slot]?.m_Queue ?? []);
    }

    public void AddUnit(UnitInfo info)
    {
        team.AddInfo(info);
        ShowEdit();
    }

    public void RemoveUnit(UnitInfo info)
    {
        team.RemInfo(info);
        ShowEdit();
    }

    public void OnClear()
    {
        team.Clear();
        ShowEdit();
    }

    public void OnSave()
    {
        QuickTeam? before = Teams[index];
        // A team without units is stored as null, which the summary shows as a slot to create.
        Teams[index] = team.m_Queue.Count > 0 ? new QuickTeam(team.GetQueue()) : null;
        if (dirty && !Save(clearTeams: false))
        {
            // A failed save wrote nothing, so the old team goes back to match the store, and the
            // editor stays open with its changes.
            Teams[index] = before;
            PopupTips.PushRed(L.IBT_SaveEditMapFailure);
            return;
        }
        PopupTips.Push(L.IBT_PVPGo);
        ShowSummary();
    }

    public void OnCancel() => ShowSummary();

    protected override void OnEnable()
    {
        // The buildings are read first, because teams loaded afterwards divide their training time
        // by the number of trainers. Clearing the cache makes ShowSummary load them again at
        // current prices.
        TrainInfo.Refresh();
        QuickTrain.Clear();
        ShowSummary();
    }

    private void ShowSummary()
    {
        _editor.root.SetActive(false);
        _rootSummary.SetActive(true);
        foreach (var (row, stored) in _qtts.Zip(Teams))
            row.Refresh(stored);
    }

    /// <summary>
    /// Used after a user's change; OnEdit calls ShowTeam directly so that opening a team does not
    /// count as one.
    /// </summary>
    private void ShowEdit()
    {
        dirty = true;
        ShowTeam();
    }

    private void ShowTeam()
    {
        _editor.stat.Refresh(team);
        _editor.qtte.Refresh(team, this);
        _editor.selector.Refresh(team);
        _editor.btnClear.Greyed = team.m_Queue.Count == 0;
    }

    private Editor AddEditor(SceneObject root, Box page)
    {
        Box[] buttons = page.Bottom(50).Inset(100, 0).Columns(3, 16);
        var editor = new Editor(
            root,
            QTTStatUI.Add(root, page.Top(26).Inset(8, 0)),
            QTTEUI.Add(root, page.Trim(top: 30).Top(78)),
            TrainSelectorUI.Add(root, page.Trim(top: 110, bottom: 50)),
            root.AddButton("BtnClear", nameof(L.IET_ClearSpeedUp), buttons[0], OnClear, Tint.Red)
        );
        root.AddButton("BtnCancel", nameof(L.PM_CANCEL), buttons[1], OnCancel, Tint.Orange);
        root.AddButton("BtnSave", nameof(L.IBT_Save), buttons[2], OnSave);
        return editor;
    }

    private sealed record Editor(
        SceneObject root,
        QTTStatUI stat,
        QTTEUI qtte,
        TrainSelectorUI selector,
        ThemeButton btnClear
    );
}
