/*
 * Lists the troops and spells beside the edited team. Init rebuilds the cards, GetUnitInfos then
 * hands their unit objects to the team, and Refresh updates them after each change.
 */
using static Vantor.Village.QuickTrain;

namespace Vantor.Village;

/// <summary>Every kind of troop and spell, to be added to a preset.</summary>
public sealed class TrainSelectorUI : Component
{
    private const int Columns = 9;

    private readonly List<GroupCardLTC> _offered = [];
    private ScrollList _list = null!;

    public static TrainSelectorUI Add(SceneObject parent, Box box)
    {
        var selector = parent.AddGroup("Selector").Add<TrainSelectorUI>();
        // Rounding down keeps nine columns within the box: a width of 700 gives cells of 77, or
        // 693 in all.
        Vector2 cell = new(MathF.Floor(box.Width / Columns), box.Height / 3 - 3);
        selector._list = selector.Object.AddList("Cards", box, cell);
        return selector;
    }

    public void Init(QuickTrainUI mgr)
    {
        _offered.Clear();
        _list.Fill(Trainables.Troops.Concat(Trainables.Spells), id => AddCard(id, mgr));
    }

    /// <summary>
    /// Kinds without a trainer are missing here, which is how EditableTeam.CopyFrom comes to leave
    /// them out.
    /// </summary>
    public Dictionary<QVObjectID, UnitInfo> GetUnitInfos() =>
        _offered.ToDictionary(card => card.Info.id, card => card.Info);

    public void Refresh(EditableTeam team) => _offered.ForEach(card => card.Refresh(team));

    private void AddCard(QVObjectID id, QuickTrainUI mgr)
    {
        // A kind that no building can train gets a card with its requirement and no unit object.
        if (TrainInfo.TrainersOf(id) > 0)
            _offered.Add(GroupCardLTC.Add(_list, new UnitInfo(id), mgr));
        else
            GroupCardD.Add(_list, id, Trainables.RequirementOf(id));
    }
}
