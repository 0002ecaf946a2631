using static Vantor.Scene.ArmyDataEx2.DataType;

namespace Vantor.Buildings;

public abstract partial class Training
{
    /// <summary>How many of the village's barracks can work on a troop; at least 1.</summary>
    public static int getMatchBarrackNumber(int needBarrackLevel) =>
        Math.Max(1, TrainingData.IdleLevels(QVObjectID.BID_Barracks).Count(level => level >= needBarrackLevel));

    /// <summary>The troop queue. The barracks share the work, and the camps are its storage.</summary>
    public sealed class Army() : Training(VZPlayerManager.instance.mArmyData)
    {
        protected override ChangeTypes Changes { get; } =
            new(AddToTrain, RemoveFromTrain, TrainToStorage, TrainToBuffer, TrainBufToStorage, RemoveFromTrainBuf);

        protected override QVObjectID BuildingKind => QVObjectID.BID_Barracks;

        public override IArmyBasePredata GetPreData(QVObjectID id) => QVUtility.GetAvatarPredefinedData().GetData(id);

        public override bool IsValidId(QVObjectID id) => PlayerData.IsSoldier(id);

        public override float TransformTrainTime(IArmyBasePredata row, out float normalTime)
        {
            normalTime = row.trainingDur;
            return normalTime / getMatchBarrackNumber(row.constructLevel);
        }

        public override int GetMaxStorageCapacity()
        {
            int space = 0;
            foreach (var camp in BuildingsOf(QVObjectID.BID_MilitaryCamp))
                space += ((MilitaryCamp)camp).housingSpace;
            return space;
        }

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
            if (GetBuildings() is not [var temple, ..])
                return 0;
            var row = QVUtility.GetBuildingPredefinedData().GetUpgradeData(QVObjectID.BID_Temple, temple.level);
            return ((TempleUpgradePredefinedData)row!).magicCapacity;
        }
    }
}
