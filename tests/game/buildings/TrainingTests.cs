using static Vantor.Scene.ArmyDataEx2.DataType;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

public class TrainingTests : PlayerFixture
{
    private readonly QVGameManager _game = new SceneObject("Game").Add<QVGameManager>(game => game.Enabled = false);
    private readonly Queue _queue;

    public TrainingTests()
    {
        VZSceneManager.Active = new SceneObject("Village").Add<VZBuildSceneManager>();
        _game.armyTrain = _queue = new Queue(Hub.mArmyData);
    }

    private int UnitTime => _queue.GetTrainingTime(AID_Footman);

    private int Stored => Hub.mArmyData.storageList.Values.Sum(army => army.num);

    [Fact]
    public void A_blocked_queue_records_nothing_and_moves_on_when_there_is_room()
    {
        _queue.Capacity = 1;
        _queue.Train(AID_Footman, 3);
        CatchUp(10 * UnitTime);
        Assert.Equal((1, 1, 1), (Stored, _queue.GetCurBufferCapacity(), _queue.GetTrainingCount(AID_Footman)));

        _game.mTrainDataList.Clear();
        _queue.UpdateTrain();
        Assert.Empty(_game.mTrainDataList);
        Assert.Equal(1, _queue.Completions);

        _queue.Capacity = 2;
        _queue.UpdateTrain();
        Assert.True(_queue.IsEmptyTrain());
    }

    [Fact]
    public void Catching_up_twice_loses_no_time()
    {
        _queue.Train(AID_Footman, 5);
        CatchUp(2 * UnitTime + 2);
        CatchUp(2 * UnitTime + 2);
        Assert.Equal((2, UnitTime - 2f), (Stored, _queue.mCurLeftTime));
        CatchUp(3 * UnitTime);
        Assert.Equal(3, Stored);
    }

    [Fact]
    public void Finishing_now_completes_the_units_that_were_priced()
    {
        _queue.Capacity = 3;
        _queue.Train(AID_Footman, 10);
        CatchUp(1);
        Assert.Equal(3 * UnitTime - 1, _queue.GetTotalTrainTime());
        _queue.TrainFinishNow();
        Assert.Equal((3, 7, 0), (Stored, _queue.GetTrainingCount(AID_Footman), _queue.GetTotalTrainTime()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void Only_cancelling_the_head_restarts_its_clock(int entry, int secondsKept)
    {
        Array.ForEach([AID_Footman, AID_Archer, AID_Footman], id => _queue.Train(id, 2));
        CatchUp(1);
        Assert.False(_queue.CancelTrain(false, AID_Footman, Guid.Empty));
        Assert.True(_queue.CancelTrain(false, AID_Footman, Hub.mArmyData.trainingList[entry].slotID));
        Assert.Equal(UnitTime - secondsKept, _queue.mCurLeftTime);
    }

    [Fact]
    public void A_boost_multiplies_the_guild_bonus_until_it_ends()
    {
        Me.SetEmpireSkillLevel(EmpireTeckType.TeckTrain, 5);
        float bonus = 1 + Me.GetEmpireTeckBonus(EmpireTeckType.TeckTrain);
        Hub.mArmyData.boostEndTime = Now + 10;
        _queue.InitTrainingEffect();
        _queue.Init();
        Assert.Equal(4 * bonus, _queue.traingScale);
        QVGlobal.SetServerTime(Now + 11);
        _queue.UpdateTrain();
        Assert.Equal(bonus, _queue.traingScale);
    }

    private void CatchUp(int seconds)
    {
        QVGlobal.SetServerTime(Now + seconds);
        _queue.Init();
    }

    /// <summary>The troop queue with one barracks and a storage of the test's choosing.</summary>
    private sealed class Queue(TrainingData data) : Training(data)
    {
        public int Capacity = 20;
        public int Completions;

        protected override ChangeTypes Changes { get; } =
            new(AddToTrain, RemoveFromTrain, TrainToStorage, TrainToBuffer, TrainBufToStorage, RemoveFromTrainBuf);

        protected override QVObjectID BuildingKind => BID_Barracks;

        public override IArmyBasePredata GetPreData(QVObjectID id) => QVUtility.GetAvatarPredefinedData().GetData(id);

        public override float TransformTrainTime(IArmyBasePredata row, out float normalTime) =>
            normalTime = row.trainingDur;

        public override bool IsValidId(QVObjectID id) => PlayerData.IsSoldier(id);

        public override int GetMaxStorageCapacity() => Capacity;

        protected override void OnTrainComplete(QVObjectID id) => Completions++;
    }
}
