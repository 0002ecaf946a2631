/*
 * Fills a grid with trainable kinds and reports each accepted pick through the callback given to
 * Init. It holds no team itself: the editor makes the changed team and passes it to Refresh, which
 * decides what may still be added.
 */
namespace Vantor.Screens;

/// <summary>Every kind of troop and spell, to be added to a preset.</summary>
public sealed class TrainSelectorUI : Component
{
    private const int Columns = 9;

    /// <summary>
    /// Holds just the kinds that have a trainer, so Refresh leaves locked tiles alone.
    /// </summary>
    private readonly List<(QVObjectID Id, UnitTile Tile, ContinuesButton Button)> _offered = [];
    private ScrollList _list = null!;

    public static TrainSelectorUI Add(SceneObject parent, Box box)
    {
        var selector = parent.AddGroup("Selector").Add<TrainSelectorUI>();
        // The width is rounded down so that nine cells fit: a box 800 wide gives cells of 88, or
        // 792 in all.
        selector._list = selector.Object.AddList(
            "Cards",
            box,
            new(MathF.Floor(box.Width / Columns), box.Height / 3 - 3)
        );
        return selector;
    }

    public void Init(Action<QVObjectID> picked)
    {
        // AddCard appends, so without this a second Init would keep the previous tiles in the
        // list.
        _offered.Clear();
        _list.Fill(Trainables.Troops.Concat(Trainables.Spells), id => AddCard(id, picked));
    }

    public void Refresh(QuickTeam team)
    {
        foreach (var (id, tile, button) in _offered)
            tile.Greyed = button.IsDisabled = !team.HasRoomFor(id);
    }

    private void AddCard(QVObjectID id, Action<QVObjectID> picked)
    {
        bool offered = TrainInfo.TrainersOf(id) > 0;
        var tile = UnitTile.Add(_list, id, withInfo: offered);
        if (!offered)
        {
            tile.ShowNote(0, "", locked: true);
            tile.Object.AddIcon("Lock", "lock", _list.Cell.Inset(4).Bottom(26));
            tile.Get<Button>()!.Clicked = () => PopupTips.PushRed(Trainables.RequirementOf(id));
            return;
        }
        tile.ShowTrainingPrice(id);
        var button = tile.Object.Add<ContinuesButton>();
        // Refresh disables a button when the team has no room, hence the no-space tip for a
        // trigger that is not accepted.
        button.OnTrigger += accepted =>
        {
            if (accepted)
                picked(id);
            else
                PopupTips.PushRed(L.ITT_NOMORESPACE);
        };
        _offered.Add((id, tile, button));
    }
}
