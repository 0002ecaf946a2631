namespace Vantor.Village;

public static partial class QuickTrain
{
    public record struct Unit(QVObjectID id, int count = 1);

    /// <summary>A mix of troops and spells, with its totals at today's prices.</summary>
    public abstract class BaseTeam
    {
        public int m_ArmyPop { get; private set; }
        public int m_MagicPop { get; private set; }
        public int m_FoodCount { get; private set; }
        public int m_RubyCount { get; private set; }
        public float m_ArmyDur { get; private set; }
        public float m_MagicDur { get; private set; }

        /// <summary>The entries that the tables know; a stored team may hold others.</summary>
        public IEnumerable<Unit> Known => GetQueue().Where(unit => Trainables.IsTrainable(unit.id) && unit.count > 0);

        public abstract IEnumerable<Unit> GetQueue();

        public void Refresh()
        {
            (m_ArmyPop, m_MagicPop, m_FoodCount, m_RubyCount, m_ArmyDur, m_MagicDur) = (0, 0, 0, 0, 0, 0);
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
    }

    /// <summary>A team as it is stored.</summary>
    public sealed class QuickTeam : BaseTeam
    {
        public QuickTeam(IEnumerable<Unit> units)
        {
            m_Queue = [.. units];
            Refresh();
        }

        public Unit[] m_Queue { get; }

        public override IEnumerable<Unit> GetQueue() => m_Queue;
    }

    /// <summary>The team in the editor. Every change works the totals out afresh, so they always match its units.</summary>
    public sealed class EditableTeam : BaseTeam
    {
        private readonly List<UnitInfo> _queue = [];

        public IReadOnlyList<UnitInfo> m_Queue => _queue;

        public override IEnumerable<Unit> GetQueue() => _queue.Select(info => info.ToUnit());

        /// <summary>Leaves out the units that the village cannot train.</summary>
        public void CopyFrom(QuickTeam? source, IReadOnlyDictionary<QVObjectID, UnitInfo> infos)
        {
            Clear();
            foreach (var (id, count) in source?.Known ?? [])
                if (infos.TryGetValue(id, out UnitInfo? info))
                    SetCount(info, info.count + count);
        }

        /// <summary>Whether one more fits into the camps or the temple, and into the stored form.</summary>
        public bool HasRoomFor(UnitInfo info) =>
            info.count < MostOfAKind
            && info.pop <= (info.id.IsSpell() ? TrainInfo.VolMagic - m_MagicPop : TrainInfo.VolArmy - m_ArmyPop);

        public void AddInfo(UnitInfo info) => SetCount(info, info.count + 1);

        public void RemInfo(UnitInfo info) => SetCount(info, info.count - 1);

        public void Clear()
        {
            _queue.ForEach(info => info.count = 0);
            _queue.Clear();
            Refresh();
        }

        /// <summary>A new kind goes last, and one that runs out is dropped.</summary>
        private void SetCount(UnitInfo info, int count)
        {
            info.count = Math.Clamp(count, 0, MostOfAKind);
            if (info.count == 0)
                _queue.Remove(info);
            else if (!_queue.Contains(info))
                _queue.Add(info);
            Refresh();
        }
    }

    /// <summary>One trainable kind in the editor, shared by its two cards and the edited team.</summary>
    public sealed class UnitInfo(QVObjectID id)
    {
        public QVObjectID id { get; } = id;
        public int pop { get; } = Trainables.RowOf(id).housingSpace;
        public int count { get; set; }

        /// <summary>Its card in the strip, while the team has any.</summary>
        public GroupCardCE? card { get; set; }

        public Unit ToUnit() => new(id, count);
    }
}
