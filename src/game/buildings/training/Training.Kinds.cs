/*
 * Supplies what the shared queue logic needs for troops and for spells: the record types, the
 * building kind, the table rows, the unit times and the storage capacity. Troop time is divided
 * among the matching barracks, while spell time comes straight from the table. Building lookups go
 * through one reused list per queue, so each result must be consumed before the next lookup on
 * that queue.
 */
using static Vantor.Scene.ArmyDataEx2.DataType;

namespace Vantor.Buildings;

public abstract partial class Training
{
    // A blocked queue and the training window ask about the buildings every frame, so the list is reused.
    readonly List<QVObject> _found = [];

    /// <summary>How many of the village's barracks can work on a troop; at least 1.</summary>
    public int getMatchBarrackNumber(int needBarrackLevel)
    {
        // Barracks under construction report level 0, and the floor of 1 on the required level
        // keeps them out even when the troop asks for 0.
        int count = 0;
        foreach (var barracks in Find(QVCamera.instance.buildSceneManager, QVObjectID.BID_Barracks))
            count += TrainingData.IdleLevel(barracks) >= Math.Max(1, needBarrackLevel) ? 1 : 0;
        // The result is used as a divisor, so it must not reach 0 when no barracks qualifies.
        return Math.Max(1, count);
    }

    /// <summary>
    /// The returned list is overwritten by the next call; copy it to keep it. Without a scene it is
    /// empty.
    /// </summary>
    List<QVObject> Find(VZSceneManager? scene, QVObjectID kind)
    {
        _found.Clear();
        return scene?.GetQVObjects([kind], _found) ?? _found;
    }

    /// <summary>The troop queue. The barracks share the work, and the camps are its storage.</summary>
    public sealed class Army() : Training(VZPlayerManager.instance.mArmyData)
    {
        /// <summary>
        /// The arguments are positional and share one type, so a swapped pair would still compile
        /// and send the wrong record.
        /// </summary>
        protected override ChangeTypes Changes { get; } =
            new(AddToTrain, RemoveFromTrain, TrainToStorage, TrainToBuffer, TrainBufToStorage, RemoveFromTrainBuf);

        protected override QVObjectID BuildingKind => QVObjectID.BID_Barracks;

        public override IArmyBasePredata GetPreData(QVObjectID id) => QVUtility.GetAvatarPredefinedData().GetData(id);

        public override bool IsValidId(QVObjectID id) => PlayerData.IsSoldier(id);

        public override float TransformTrainTime(IArmyBasePredata row, out float normalTime)
        {
            normalTime = row.trainingDur;
            // With a 60 second row and three matching barracks, a unit takes 20 seconds. One more
            // barracks that qualifies makes it 15.
            return normalTime / getMatchBarrackNumber(row.constructLevel);
        }

        public override int GetMaxStorageCapacity()
        {
            int space = 0;
            foreach (var camp in Find(ActiveScene, QVObjectID.BID_MilitaryCamp))
                space += ((MilitaryCamp)camp).housingSpace;
            return space;
        }

        /// <summary>
        /// Runs when a unit reaches the storage, straight from training or out of the buffer, and
        /// does nothing unless the village scene is active.
        /// </summary>
        protected override void OnTrainComplete(QVObjectID id) =>
            (ActiveScene as VZBuildSceneManager)?.CompleteTrainCreateArmy(id);
    }

    /// <summary>The spell queue. The temple both brews and stores.</summary>
    public sealed class Magic() : Training(VZPlayerManager.instance.mMagicData)
    {
        protected override ChangeTypes Changes { get; } =
            new(
                AddToTemple,
                RemoveFromTemple,
                TempleToStorage,
                TempleToBuffer,
                TempleBufToStorage,
                RemoveFromTempleBuf
            );

        protected override QVObjectID BuildingKind => QVObjectID.BID_Temple;

        public override IArmyBasePredata GetPreData(QVObjectID id) => QVUtility.GetTemplePreData().GetData(id)!;

        public override bool IsValidId(QVObjectID id) => id.IsSpell();

        public override float TransformTrainTime(IArmyBasePredata row, out float normalTime) =>
            normalTime = row.trainingDur;

        public override int GetMaxStorageCapacity()
        {
            // Only the first temple counts. With no temple, or no active scene, the capacity is 0.
            if (Find(ActiveScene, BuildingKind) is not [var temple, ..])
                return 0;
            var row = QVUtility.GetBuildingPredefinedData().GetUpgradeData(QVObjectID.BID_Temple, temple.level);
            return ((TempleUpgradePredefinedData)row!).magicCapacity;
        }
    }
}
