namespace Vantor.Screens;

/// <summary>A mix of troops and spells with its totals at today's prices. An edit makes a new team, so they always agree.</summary>
public sealed class QuickTeam
{
    public QuickTeam(IReadOnlyList<QuickTrain.Unit> units)
    {
        m_Queue = units;
        foreach (var (id, count) in Known)
        {
            IArmyBasePredata row = Trainables.RowOf(id);
            int space = count * row.housingSpace;
            float seconds = (float)(count * row.trainingDur) / Math.Max(1, TrainInfo.TrainersOf(id));
            if (id.IsSpell())
                (m_MagicPop, m_MagicDur) = (m_MagicPop + space, m_MagicDur + seconds);
            else
                (m_ArmyPop, m_ArmyDur) = (m_ArmyPop + space, m_ArmyDur + seconds);
            if (row.trainingResType == Resource.RESOURCE_Food)
                m_FoodCount += count * Trainables.TrainingCost(id);
            else if (row.trainingResType == Resource.RESOUECE_Red)
                m_RubyCount += count * Trainables.TrainingCost(id);
        }
    }

    public IReadOnlyList<QuickTrain.Unit> m_Queue { get; }
    public int m_ArmyPop { get; }
    public int m_MagicPop { get; }
    public int m_FoodCount { get; }
    public int m_RubyCount { get; }
    public float m_ArmyDur { get; }
    public float m_MagicDur { get; }

    /// <summary>The entries that the tables know; a stored team may hold others.</summary>
    public IEnumerable<QuickTrain.Unit> Known =>
        m_Queue.Where(unit => Trainables.IsTrainable(unit.id) && unit.count > 0);

    public int CountOf(QVObjectID id) => m_Queue.FirstOrDefault(unit => unit.id == id).count;

    /// <summary>Whether one more fits into the camps or the temple, and into the stored form.</summary>
    public bool HasRoomFor(QVObjectID id) =>
        CountOf(id) < QuickTrain.MostOfAKind
        && Trainables.RowOf(id).housingSpace
            <= (id.IsSpell() ? TrainInfo.VolMagic - m_MagicPop : TrainInfo.VolArmy - m_ArmyPop);

    /// <summary>The team with more or fewer of a kind. A new kind goes last, and one that runs out is dropped.</summary>
    public QuickTeam With(QVObjectID id, int change)
    {
        IEnumerable<QuickTrain.Unit> units = CountOf(id) == 0 ? m_Queue.Append(new(id, 0)) : m_Queue;
        return new([
            .. units.Select(unit => unit.id == id ? new(id, unit.count + change) : unit).Where(unit => unit.count > 0),
        ]);
    }
}
