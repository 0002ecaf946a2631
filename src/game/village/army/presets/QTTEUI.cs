using static Vantor.Village.QuickTrain;

namespace Vantor.Village;

/// <summary>The strip of the edited team's units.</summary>
public sealed class QTTEUI : Component
{
    private readonly List<UnitInfo> _shown = [];
    private ScrollList _cards = null!;

    public static QTTEUI Add(SceneObject parent, Box box)
    {
        ScrollList cards = parent.AddCardStrip("Cards", box, 64);
        return cards.Object.Add<QTTEUI>(strip => strip._cards = cards);
    }

    /// <summary>The cards that stay are kept, as one of them may be held down.</summary>
    public void Refresh(EditableTeam team, QuickTrainUI qt)
    {
        foreach (UnitInfo gone in _shown.Except(team.m_Queue))
        {
            gone.card!.Object.Destroy();
            gone.card = null;
        }
        foreach (UnitInfo info in team.m_Queue)
            (info.card ??= GroupCardCE.Add(_cards, info, qt)).SetCount(info.count);
        _shown.Clear();
        _shown.AddRange(team.m_Queue);
        _cards.Refresh(keepPosition: true);
    }
}
