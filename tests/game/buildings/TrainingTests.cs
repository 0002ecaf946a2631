/*
 * Tests the training queue for troops without a running game: time moves only when a test sets the
 * server clock, and the queue then works out what was finished. Units go from the training list to
 * storage, or to a buffer when storage is full, and a blocked unit waits in the list. The queue
 * and the tests share the player's army data, and changes meant for the server are collected in
 * the game manager's list. The last test replays random changes and compares the server's copy.
 */
using static Vantor.Scene.ArmyDataEx2.DataType;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Buildings;

public class TrainingTests : PlayerFixture
{
    private readonly QVGameManager _game;
    private readonly Queue _queue;

    public TrainingTests()
    {
        var village = new SceneObject("Village");
        village.Add<VZDataManager>();
        // The camera and the game manager are disabled, so no frame update moves the queue behind
        // a test's back.
        var camera = village.Add<QVCamera>(camera => camera.Enabled = false);
        VZSceneManager.Active = camera.buildSceneManager = village.Add<VZBuildSceneManager>();
        _game = village.Add<QVGameManager>(game => game.Enabled = false);
        _game.armyTrain = _queue = new Queue(Hub.mArmyData);
    }

    /// <summary>
    /// Seconds for one footman, taken from the game's own data so that the tests hold if it
    /// changes.
    /// </summary>
    private int UnitTime => _queue.GetTrainingTime(AID_Footman);

    private int Stored => Hub.mArmyData.storageList.Values.Sum(army => army.num);

    [Fact]
    public void A_blocked_queue_records_nothing_and_moves_on_when_there_is_room()
    {
        _queue.Capacity = 1;
        _queue.Train(AID_Footman, 3);
        CatchUp(10 * UnitTime);
        // Ten units' time is more than enough for all three, but one fills storage, one fills the
        // buffer and the third can't leave the training list.
        Assert.Equal((1, 1, 1), (Stored, _queue.GetCurBufferCapacity(), _queue.GetTrainingCount(AID_Footman)));

        // The list is emptied so that anything the blocked queue adds on its next update would
        // show.
        _game.mTrainDataList.Clear();
        _queue.UpdateTrain();
        Assert.Empty(_game.mTrainDataList);
        Assert.Equal(1, _queue.Completions);

        // No more time passes. One free place lets the buffered unit into storage and the waiting
        // unit out of the training list.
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
        // Two units are done and the third has run for 2 seconds. The second call at the same
        // moment must neither add units nor reset that clock.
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
        // Only the three units that storage has room for are counted, less the second that has
        // passed. The other seven are neither priced nor finished.
        Assert.Equal(3 * UnitTime - 1, _queue.GetTotalTrainTime());
        _queue.TrainFinishNow();
        Assert.Equal((3, 7, 0), (Stored, _queue.GetTrainingCount(AID_Footman), _queue.GetTotalTrainTime()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    public void Only_cancelling_the_head_restarts_its_clock(int entry, int secondsKept)
    {
        // The archers between them keep the two footman orders as separate entries, so the slot ID
        // decides which is meant.
        Array.ForEach([AID_Footman, AID_Archer, AID_Footman], id => _queue.Train(id, 2));
        CatchUp(1);
        // An ID that matches no entry must be refused, even though footmen are in training.
        Assert.False(_queue.CancelTrain(false, AID_Footman, Guid.Empty));
        Assert.True(_queue.CancelTrain(false, AID_Footman, Hub.mArmyData.trainingList[entry].slotID));
        // Cancelling in entry 0 gives the head its full time again, while cancelling in entry 2
        // keeps the 1 second already worked.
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
        // The boost counts fourfold on top of the guild bonus. One second after its end only the
        // bonus may remain.
        Assert.Equal(4 * bonus, _queue.traingScale);
        QVGlobal.SetServerTime(Now + 11);
        _queue.UpdateTrain();
        Assert.Equal(bonus, _queue.traingScale);
    }

    [Fact]
    public void The_servers_copy_stays_in_step_through_any_sequence_of_changes()
    {
        var server = Connect();
        // The fixed seed makes a failing sequence repeat exactly.
        var (data, dice, seconds) = (Hub.mArmyData, new Random(7), 0);
        QVObjectID[] troops = [AID_Footman, AID_Archer, AID_Thief];
        // A small storage fills up quickly, which brings the buffer and blocking into play.
        _queue.Capacity = 4;
        for (int step = 1; step <= 400; step++)
        {
            switch (dice.Next(6))
            {
                case 0 or 1:
                    _queue.Train(troops[dice.Next(troops.Length)], dice.Next(1, 3));
                    break;
                case 2:
                    CatchUp(seconds += dice.Next(6 * UnitTime));
                    break;
                // With empty storage this case doesn't match, and the step changes nothing.
                case 3 when data.storageList.Count > 0:
                    data.UseStorage(data.storageList.Keys.First());
                    break;
                case 4 or 5:
                    bool buffer = dice.Next(4) == 0;
                    var list = buffer ? data.bufferList : data.trainingList;
                    // On an empty list the index is 0 and the lookup gives null, so nothing is
                    // cancelled.
                    if (list.ElementAtOrDefault(dice.Next(list.Count)) is { } entry)
                        _queue.CancelTrain(buffer, entry.avatar_id, entry.slotID);
                    break;
            }
            // Changes are sent in batches of 20 steps, so the server has to replay a whole series
            // in order before each comparison.
            if (step % 20 != 0)
                continue;
            _game.BindAllSendData(false);
            Settle();
            // The server's army goes through its reply text and the client's own parser, so both
            // sides are compared in the same form.
            var reply = server.Context.Store.Transact(db => db.Get<Server.Player>(Me.GUID).Army.ToReply());
            var copy = new TrainingData.Army();
            copy.Init(Table(reply.ToJsonString()), "a", "ar", "at", "as");
            Assert.Equal(Entries(data.trainingList), Entries(copy.trainingList));
            Assert.Equal(Entries(data.bufferList), Entries(copy.bufferList));
        }

        static IEnumerable<(QVObjectID, int)> Entries(List<ArmyDataEx> list) => list.Select(e => (e.avatar_id, e.num));
    }

    private void CatchUp(int seconds)
    {
        // The seconds count from the fixed start time, not from the previous call, so repeated
        // calls must pass a growing total to move on.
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

        /// <summary>
        /// Both times are the plain duration from the data, so a boost shows in traingScale and not
        /// here.
        /// </summary>
        public override float TransformTrainTime(IArmyBasePredata row, out float normalTime) =>
            normalTime = row.trainingDur;

        public override bool IsValidId(QVObjectID id) => PlayerData.IsSoldier(id);

        /// <summary>
        /// Read afresh on each call, so a test can change the room in the middle of a queue.
        /// </summary>
        public override int GetMaxStorageCapacity() => Capacity;

        protected override void OnTrainComplete(QVObjectID id) => Completions++;
    }
}
