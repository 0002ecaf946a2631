/*
 * Takes units from payment to the camps and out again. Train and BatchTrain finish their checks
 * before they charge or queue anything, so a refused preset queues nothing. CancelTrain hands the
 * queue a refund to run. CompleteTrainCreateArmy stands finished troops in camps and DestroyArmy
 * removes them, and MarkCamps then sets one full mark on all camps alike.
 */
using static Vantor.Buildings.Trainables;

namespace Vantor.Village;

// Training troops and spells, and the troops that stand in the camps.
public sealed partial class VZBuildSceneManager
{
    /// <summary>Queues one unit. False when the queue is full or the unit cannot be paid.</summary>
    public bool Train(QVObjectID id)
    {
        (Resource resource, int cost) = (RowOf(id).trainingResType, TrainingCost(id));
        // The queue is asked first, so a full one returns before CanPay is reached.
        if (QueueOf(id).isFullTraining(id) || !CanPay(resource, cost, () => Train(id)))
            return false;
        QueueOf(id).Train(id, 1);
        ChangeResource(resource, -cost, ChangeReason.Train, redchk: false);
        return true;
    }

    /// <summary>Queues a whole preset, or nothing of it.</summary>
    public bool BatchTrain(IReadOnlyList<QuickTrain.Unit> list)
    {
        List<ArmyData> units = [.. list.Select(unit => new ArmyData { avatar_id = unit.id, num = unit.count })];
        List<ArmyData> troops = units.FindAll(unit => !unit.avatar_id.IsSpell());
        List<ArmyData> spells = units.FindAll(unit => unit.avatar_id.IsSpell());
        if (!CanTrainAll(troops, QVObjectID.BID_Barracks) || !CanTrainAll(spells, QVObjectID.BID_Temple))
            return false;
        if (!HasRoomFor(troops, L.ITT_FullTrainingArmyTips) || !HasRoomFor(spells, L.ITT_FullTrainingMagicTips))
            return false;

        // Units that draw on the same resource are added up, since each may be affordable alone
        // but not together: 5 at 20 and 2 at 50 give one entry of 200.
        var costs = units
            .AggregateBy(
                unit => RowOf(unit.avatar_id).trainingResType,
                0,
                (sum, unit) => sum + unit.num * TrainingCost(unit.avatar_id)
            )
            .ToList();
        if (!costs.TrueForAll(cost => CanPay(cost.Key, cost.Value, () => BatchTrain(list))))
        {
            PopupTips.Push(L.MSG_InputNotEnough);
            return false;
        }
        // Charging starts only after every resource has passed, so a preset short of the second
        // does not lose the first.
        foreach ((Resource resource, int cost) in costs)
            ChangeResource(resource, -cost, ChangeReason.Train, redchk: false);
        foreach (ArmyData unit in troops.Concat(spells))
            QueueOf(unit.avatar_id).Train(unit.avatar_id, unit.num);
        return true;
    }

    /// <summary>Takes one unit off its queue and refunds what it costs today.</summary>
    public void CancelTrain(TrainingSoldierCard card)
    {
        // Read once here, so Refund prices this unit whenever the queue calls it.
        QVObjectID id = card.mId;
        QueueOf(id).CancelTrain(card.mIsBuffer, id, card.mSlotID, Refund);

        void Refund() =>
            ChangeResource(RowOf(id).trainingResType, TrainingCost(id), ChangeReason.TrainingRefund, false);
    }

    /// <summary>Stands a finished troop in the first camp that has room.</summary>
    public void CompleteTrainCreateArmy(QVObjectID id)
    {
        int space = RowOf(id).housingSpace;
        // Room is counted per camp, not pooled: a camp of 20 with 17 housed has 3 left and is
        // passed over for a troop of 5. With no match, no army is created.
        if (militaryCampList.Find(camp => camp.housingSpace - camp.curHoused >= space) is { } home)
            home.CreateArmy(id, home.GetArmyPosition());
        InitMilitaryCampHint();
    }

    public void InitMilitaryCampHint()
    {
        Training queue = QVGameManager.instance.armyTrain;
        MarkCamps(full: queue.GetCurStorageCapacity() >= queue.GetMaxStorageCapacity());
    }

    public void DestroyArmy(QVObjectID id) => DestroyArmy([id], [1]);

    /// <summary>Takes troops out of the camps, leaving in <paramref name="counts"/> those that were not there.</summary>
    public void DestroyArmy(QVObjectID[] ids, int[] counts)
    {
        if (ids.Length != counts.Length)
            return;
        List<MilitaryCamp> camps = militaryCampList;
        // Each kind goes from camp to camp until its count reaches 0. Of 5 wanted, a first camp
        // holding 3 leaves 2 for the next.
        for (int i = 0; i < ids.Length; i++)
        for (int camp = 0; camp < camps.Count && counts[i] > 0; camp++)
            camps[camp].DestroyArmy(ids[i], ref counts[i]);
        MarkCamps(full: false);
    }

    /// <summary>Takes the troops that a battle used out of the camps.</summary>
    public void DestroyArmy(IReadOnlyList<AUAgent> agents) =>
        DestroyArmy([.. agents.Select(agent => agent.Id)], [.. agents.Select(agent => agent.m_Used)]);

    public void RecvDonatedArmy(ArmyData data) => empireCastle?.GetArmy(data);

    /// <summary>
    /// Barracks at level 0 are left out, and the result is null when no other stands.
    /// </summary>
    public Barracks? GetHighestLevelBarrack() =>
        GetBuilding(QVObjectID.BID_Barracks).Cast<Barracks>().Where(b => b.level > 0).MaxBy(b => b.level);

    /// <summary>
    /// The first unit picks the queue for the whole list, so troops and spells must come
    /// separately. An empty list fits, which also keeps units[0] from being read.
    /// </summary>
    private static bool HasRoomFor(List<ArmyData> units, string refusal)
    {
        bool fits = units.Count == 0 || !QueueOf(units[0].avatar_id).isFullTraining(units);
        if (!fits)
            PopupTips.Push(refusal);
        return fits;
    }

    private bool CanTrainAll(List<ArmyData> units, QVObjectID trainer) =>
        units.TrueForAll(unit =>
            GetBuildingCount(trainer, RowOf(unit.avatar_id).constructLevel, normalState: true) > 0
        );

    private void MarkCamps(bool full) => militaryCampList.ForEach(camp => camp.full = full);
}
