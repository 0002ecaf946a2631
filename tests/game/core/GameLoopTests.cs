/*
 * Plays a full session against its test server and checks the rules of the main loop: when changes
 * are sent, whom a gem check answers, how game modes follow each other and how training changes
 * are queued. Tests act on the game's singletons through Loop and Modes, let time pass with Run or
 * Until, then read the state or the number of sync calls that the server has seen. Much of the
 * work finishes only as the session runs, so checks made before and after a wait mean different
 * things.
 */
namespace Vantor.Tests.Core;

public sealed class GameLoopTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    private static QVGameManager Loop => QVGameManager.instance;
    private static VZGameManager Modes => VZGameManager.instance;
    /// <summary>
    /// A running total for the session, so tests compare it with an earlier reading.
    /// </summary>
    private int Syncs => _game.Server.Faults.Seen(EvtCmdCall.api_name);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheBusyMaskHoldsBackThePeriodicSyncButNotTheSaveOnPause()
    {
        // Experience makes a batch to send, and the server takes only what it has seen earned.
        _game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = 2);
        VZPlayerManager.Me.AddExp(1);
        _game.Run(QVGameManager.BuildSendInterval + 1);
        // The server allows two points of experience: the first has gone out by now, and the
        // second will wait under the mask.
        int sent = Syncs;
        Assert.True(sent > 0);

        VZPlayerManager.Me.AddExp(1);
        ProcessingMask.Show();
        _game.Run(QVGameManager.BuildSendInterval + 1);
        Assert.Equal(sent, Syncs);

        // Pausing sends the waiting batch although the mask is still up, so exactly one more call
        // arrives.
        Runtime.SetPaused(true);
        _game.Until(() => Syncs == sent + 1, seconds: 2);
    }

    [Fact]
    public void AGemCheckAnswersItsWaiterOnce()
    {
        var answers = new List<bool>();
        ProcessingMask.Show();
        for (int i = 0; i < 2; i++)
        {
            VZPlayerManager.Me.AddGem(-1, 0);
            // Only the first round passes a waiter. A single answer after two rounds shows that
            // the second check did not call the old waiter again.
            Assert.True(Loop.UseGemCheck(i == 0 ? new Action<bool>(answers.Add) : null));
            _game.Run(1);
        }
        Assert.Equal([true], answers);
        // Nothing has changed since the last check, so there is nothing to ask the server and the
        // result is false.
        Assert.False(Loop.UseGemCheck());
    }

    [Fact]
    public void AGemCheckIsConfirmedForItsWaiterAndNotForAShowingMask()
    {
        var answers = new List<bool>();
        VZPlayerManager.Me.AddGem(-1, 0);
        Assert.True(Loop.UseGemCheck(new Action<bool>(answers.Add)));
        _game.Run(1);
        Assert.Equal([true], answers);

        // Nothing waits: the mask of some other request must not make the sync's total the player's.
        int shown = VZPlayerManager.Me.GetGem();
        VZPlayerManager.Me.InitGem(shown + 5);
        ProcessingMask.Show();
        _game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = 1);
        VZPlayerManager.Me.AddExp(1);
        Assert.True(Loop.UseGemCheck());
        _game.Run(1);
        // The local total was raised by 5 without the server knowing; it survives because the
        // sync's answer did not overwrite it.
        Assert.Equal(shown + 5, VZPlayerManager.Me.GetGem());
    }

    [Fact]
    public void TheEntryChainFinishesEvenIfThePlayerLeavesTheVillage()
    {
        // Clearing the flag lets the entry chain be played again. The mail update alone must not
        // set it; GetAllMails must, even though the mode changes right after it.
        Loop.IsLoadDataComplete = false;
        Loop.UpdateAllMails(isLevelUp: false);
        _game.Run(1);
        Assert.False(Loop.IsLoadDataComplete);

        Loop.GetAllMails();
        Modes.BuildToFriend(VZPlayerManager.Me.GUID);
        _game.Until(() => Loop.IsLoadDataComplete);
    }

    [Fact]
    public void ModesChangeOnlyAlongTheirEdgesAndOneAtATime()
    {
        Modes.BuildToFriend(VZPlayerManager.Me.GUID);
        // Ignored, because the change to the friend's village still holds the lock; the visit
        // stays active.
        Modes.FriendToBuild();
        Assert.IsType<VZFriendSceneManager>(VZSceneManager.Active);
        Assert.Equal((true, false), (Modes.FriendUI.ActiveSelf, Modes.buildUI.Object.ActiveSelf));

        // The lock has to fall before another change can be accepted, and the opponent's data is
        // there by then.
        _game.Until(() => !Loop.isLock);
        Assert.NotEmpty(VZPlayerManager.instance.Opponent.BuildData!.GetList("map")!);
        // The village's own screens do not open from a visit; a fight or a drill does, from a window opened on it.
        Modes.BuildToFormEdit();
        Modes.SwitchMode((GameMode)9);
        Assert.Equal(GameMode.MODE_Friend, Modes.currentMode);

        int returns = 0;
        Loop.BeforeGotoBuildCallback = () => returns++;
        Modes.FriendToBuild();
        Assert.Same(QVCamera.instance.buildSceneManager, VZSceneManager.Active);
        // Checked without running the session: going home completes within the call, with the
        // callback run once and the lock released.
        Assert.Equal((1, false, true), (returns, Loop.isLock, Modes.buildUI.Object.ActiveSelf));
    }

    [Fact]
    public void AReplayThatCannotBeFetchedLeadsBackToTheVillage()
    {
        // An id that no battle has makes the fetch fail; the player confirms the dialog and lands
        // in the village.
        VZPlayerManager.instance.battleData.BattleID = "no such battle";
        Modes.BuildToReplay();
        _game.AnswerDialog(true);
        _game.Until(() => Modes.currentMode == GameMode.MODE_Build);
    }

    [Fact]
    public void OnlyNeighbouringTrainingChangesOfOneKindMerge()
    {
        // The archer splits the footmen: the first two changes merge into 4, and the last footman
        // change stays separate.
        QVObjectID[] kinds =
        [
            QVObjectID.AID_Footman,
            QVObjectID.AID_Footman,
            QVObjectID.AID_Archer,
            QVObjectID.AID_Footman,
        ];
        foreach (QVObjectID kind in kinds)
            Loop.AddToTrainData(kind, ArmyDataEx2.DataType.AddToTrain, 2);
        Assert.Equal([4, 2, 2], Loop.mTrainDataList.Select(change => change.num));
        // Emptied so that the made-up changes do not stay queued.
        Loop.mTrainDataList.Clear();
    }
}
