/*
 * Edits a working copy of one preset, kept in the team field, and stores nothing until the save
 * button hands it to the tab's OnSave with its slot index. Clicks in the picker or the strip ask
 * the current team for a changed one and pass it to Show. Show replaces the field and brings
 * totals, picker, clear button and strip in line with it, so changes must go through Show.
 */
namespace Vantor.Screens;

/// <summary>The editor of a preset: its units in a strip, over a picker of all kinds. Holding a card repeats its click.</summary>
public sealed class QTTEUI : Component
{
    private readonly Dictionary<QVObjectID, Slot> _chosen = [];
    private QTTStatUI stat = null!;
    private ScrollList _strip = null!;
    private TrainSelectorUI selector = null!;
    private ThemeButton btnClear = null!;
    private QuickTeam team = new([]);
    private int index;

    public static QTTEUI Add(QuickTrainUI tab, SceneObject root, Box page)
    {
        var editor = root.Add<QTTEUI>();
        editor.stat = QTTStatUI.Add(root, page.Top(26).Inset(8, 0));
        editor._strip = root.AddCardStrip("Cards", page.Trim(top: 30).Top(78), 64);
        editor.selector = TrainSelectorUI.Add(root, page.Trim(top: 110, bottom: 50));
        Box[] buttons = page.Bottom(50).Inset(100, 0).Columns(3, 16);
        editor.btnClear = root.AddButton(
            "BtnClear",
            nameof(L.IET_ClearSpeedUp),
            buttons[0],
            () => editor.Show(new([])),
            Tint.Red
        );
        root.AddButton("BtnCancel", nameof(L.PM_CANCEL), buttons[1], tab.ShowSummary, Tint.Orange);
        root.AddButton("BtnSave", nameof(L.IBT_Save), buttons[2], () => tab.OnSave(editor.index, editor.team));
        return editor;
    }

    /// <summary>Units that the village cannot train are left out of the edited team.</summary>
    public void Edit(int slot)
    {
        index = slot;
        Object.SetActive(true);
        // The picker's tiles must exist before the first Show, which greys those without room.
        selector.Init(id => Show(team.With(id, 1)));
        // Showing an empty team first removes the cards of the last edit. Kept cards would hold
        // their old places: after A, B, a preset of B, A would still read A, B.
        Show(new([]));
        Show(new([.. QuickTrain.Teams[slot]?.Known.Where(unit => TrainInfo.TrainersOf(unit.id) > 0) ?? []]));
    }

    private void Show(QuickTeam edited)
    {
        team = edited;
        stat.Refresh(team);
        selector.Refresh(team);
        btnClear.Greyed = team.m_Queue.Count == 0;

        // The cards that stay are kept, as one of them may be held down.
        foreach (QVObjectID id in _chosen.Keys.Where(id => team.CountOf(id) == 0).ToList())
        {
            // The slot sits inside its card, so the parent is destroyed to take the minus badge
            // and click area with it.
            _chosen[id].Object.Parent!.Destroy();
            _chosen.Remove(id);
        }
        foreach (var (id, count) in team.m_Queue)
            (_chosen.GetValueOrDefault(id) ?? AddCard(id)).Count.Text = $"{count}";
        _strip.Refresh(keepPosition: true);
    }

    private Slot AddCard(QVObjectID id)
    {
        SceneObject card = _strip.Content.AddGroup($"{id}");
        card.OnClick(_strip.Cell.Size, null);
        // The team field is read at each trigger, so a held card counts down from the latest team,
        // 3, 2, 1, and Show removes it at 0.
        card.Add<ContinuesButton>().OnTrigger += _ => Show(team.With(id, -1));
        _chosen[id] = card.AddUnitSlot(_strip.Cell, id);
        card.AddMinusBadge(_strip.Cell);
        return _chosen[id];
    }
}
