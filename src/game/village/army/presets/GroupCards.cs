using static Vantor.Village.QuickTrain;

namespace Vantor.Village;

/// <summary>A small card of one kind of unit in the presets' tab.</summary>
public abstract class GroupCard : Component
{
    protected Slot _slot = null!;

    protected static T Add<T>(ScrollList list, QVObjectID id)
        where T : GroupCard, new()
    {
        T card = list.AddCell($"{id}").Add<T>();
        card._slot = card.Object.AddUnitSlot(list.Cell, id);
        return card;
    }
}

/// <summary>A kind in a stored team, with its count.</summary>
public class GroupCardC : GroupCard
{
    public static void Add(ScrollList list, Unit unit) => Add<GroupCardC>(list, unit.id).SetCount(unit.count);

    public virtual void SetCount(int count) => _slot.Count.Text = $"x{count}";
}

/// <summary>A kind in the edited team. A click takes one away, and holding repeats it.</summary>
public sealed class GroupCardCE : GroupCardC
{
    public static GroupCardCE Add(ScrollList list, UnitInfo info, QuickTrainUI qt)
    {
        var card = Add<GroupCardCE>(list, info.id);
        card.Object.OnClick(list.Cell.Size, null);
        card.Object.AddMinusBadge(list.Cell);
        card.Object.Add<ContinuesButton>().OnTrigger += _ => qt.RemoveUnit(info);
        return card;
    }

    public override void SetCount(int count) => _slot.Count.Text = $"{count}";
}

/// <summary>A kind in the picker, with its level and price. A click adds one, and holding repeats it.</summary>
public sealed class GroupCardLTC : Component
{
    private UnitTile _tile = null!;
    private ContinuesButton _cb = null!;
    private QuickTrainUI _qt = null!;

    public UnitInfo Info { get; private set; } = null!;

    public static GroupCardLTC Add(ScrollList list, UnitInfo info, QuickTrainUI qt)
    {
        var tile = UnitTile.Add(list, info.id, withInfo: true);
        tile.ShowTrainingPrice(info.id);
        var card = tile.Object.Add<GroupCardLTC>();
        (card._tile, card._cb, card._qt, card.Info) = (tile, tile.Object.Add<ContinuesButton>(), qt, info);
        card._cb.OnTrigger += card.Trigger;
        return card;
    }

    public void Refresh(EditableTeam team) => _tile.Greyed = _cb.IsDisabled = !team.HasRoomFor(Info);

    private void Trigger(bool success)
    {
        if (success)
            _qt.AddUnit(Info);
        else
            PopupTips.PushRedAlone(L.ITT_NOMORESPACE);
    }
}

/// <summary>A kind in the picker that the village cannot train. A click says why.</summary>
public sealed class GroupCardD : Component, IClickHandler
{
    private string _error = "";

    public static void Add(ScrollList list, QVObjectID id, string error)
    {
        var tile = UnitTile.Add(list, id, withInfo: false);
        tile.ShowNote(0, "", locked: true);
        tile.Object.AddIcon("Lock", "lock", list.Cell.Inset(4).Bottom(26));
        tile.Object.Add<GroupCardD>()._error = error;
    }

    public void OnClick() => PopupTips.PushRedAlone(_error);
}
