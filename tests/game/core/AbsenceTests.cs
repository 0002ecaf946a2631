/*
 * Plays out a player's absence by moving the game clock, with the window paused or left idle, and
 * checks what survives. A long absence puts the game in reset mode and opens a dialog. Reload
 * answers it and waits for the new login and village, so values read afterwards have been through
 * the server. StayAway expects that the test has already paused the game.
 */
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Core;

/// <summary>Leaving the game minimised or untouched ends in a dialog and a fresh login, with nothing lost.</summary>
public sealed class AbsenceTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(180, false)]
    [InlineData(181, true)]
    [InlineData(-5, true)]
    public void ALongAbsenceOrAClockSetBackResets(int seconds, bool resets)
    {
        Runtime.SetPaused(true);
        // Only the clock moves while paused. 180 seconds are still allowed, 181 are not, and a
        // clock that went backwards resets at once.
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
        Assert.Equal(resets, QVGlobal.isInResetMode);
    }

    [Fact]
    public void TheIdleLimitCountsFromTheLastMouseMoveAndSavesFirst()
    {
        _game.Skip(TimeSpan.FromMinutes(14));
        _game.MoveMouse(new Vector2(5, 5));
        _game.Skip(TimeSpan.FromMinutes(14));
        // 28 minutes have passed, but only 14 since the mouse moved. Two more minutes bring the
        // idle time to 16, past the limit.
        Assert.False(QVGlobal.isInResetMode);

        // The server is told to expect the same 7 points that the client adds next.
        _game.OnServer<Vantor.Server.SyncLedger>(ledger => ledger.ExpDue = 7);
        VZPlayerManager.Me.AddExp(7);
        int exp = VZPlayerManager.Me.GetExp();
        _game.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal(L.WM_NOOPBUTTON, _game.Dialog.m_OK.Text);
        Reload();
        // The points were added before the reset, so finding them after the new login proves that
        // they were saved first.
        Assert.Equal(exp, VZPlayerManager.Me.GetExp());
    }

    [Fact]
    public void WorkStartedJustBeforeMinimisingIsRemindedOfAndGoesOn()
    {
        _game.SetUpVillage(SampleTown.Buildings(3));
        _game.Upgrade(_game.Building(BID_TownCenter));
        int seconds = _game.Home.townCenter!.upgradeLeftTime;

        Runtime.SetPaused(true);
        var reminder = Assert.Single(Utility.Reminders);
        Assert.Equal((100, "Your Town Hall has finished."), (reminder.Id, reminder.Text));
        Assert.Equal(Time.UtcNow.AddSeconds(seconds), reminder.Due);

        // At least 200 seconds, so that even a short upgrade leads past the 180 second limit and
        // gives Reload a dialog to answer.
        StayAway(Math.Max(seconds, 200));
        // Coming back withdraws the reminder.
        Assert.Empty(Utility.Reminders);
        Reload();
        Assert.Equal(4, _game.Home.townCenter!.level);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void MinimisingInARaidKeepsTheLootAndTheTroopsNotSent(int seconds)
    {
        _game.SetUpVillage(SampleTown.Buildings(4));
        _game.OnServer((_, player) => player.Gold = 1000);
        _game.Restart();
        _game.GiveArmy((AID_Thief, 30));
        _game.StartRaid();
        int before = VZPlayerManager.Me.GetGold();
        _game.Deploy(AID_Thief, 0, 22, 25);
        // The raid must have taken some gold before the pause, or there would be no loot to keep.
        _game.Until(() => VZPlayerManager.Me.GetGold() > before, seconds: 90);
        int looted = VZPlayerManager.Me.GetGold();

        Runtime.SetPaused(true);
        StayAway(seconds);
        // 100 seconds leave the raid running, so it is given up by hand, while 400 end in a reset.
        // Both ways must meet the same checks.
        if (QVGlobal.isInResetMode)
            Reload();
        else
        {
            Assert.True(_game.Raid.IsUndecided);
            _game.FinishRaid(giveUp: true);
            _game.Restart();
        }
        // There is no upper bound, since the troops may go on looting after the amount was noted.
        Assert.InRange(VZPlayerManager.Me.GetGold(), looted, int.MaxValue);
        // 25 of the 30 thieves were sent, so 5 must still be in storage.
        _game.OnServer((_, player) => Assert.Equal(5, player.Army.Storage[QVUtility.TID_C2S(AID_Thief)]));
        Assert.Single(_game.FetchLog(Quorvane.Replay.ResultClass.Attack));
        // A new raid must be able to start, so the interrupted one may not block it.
        _game.StartRaid();
    }

    [Fact]
    public void AResetDuringAFastReplayReturnsToNormalSpeed()
    {
        _game.GiveArmy((AID_Footman, 5));
        _game.StartRaid();
        string battle = VZPlayerManager.instance.battleData.BattleID!;
        _game.Deploy(AID_Footman, 0, 22, 5);
        _game.Run(10);
        _game.FinishRaid(giveUp: true);
        _game.ReturnHome();
        _game.OpenReplay(battle);
        _game.Until(() => _game.Replay.IsPlaying);
        VZGameManager.instance.ReplayUI.OnClickScaleSpeed();

        _game.Skip(TimeSpan.FromMinutes(16));
        Reload();
        // The replay was running at a raised speed when the idle limit struck, and that scale must
        // not carry over into the new session.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void ObstaclesGrowForEachWholeIntervalAwayAndStay()
    {
        int interval =
            GameSettingAssets.Instance.mNatureRespawnData?.respawnSeconds
            ?? QVUtility.GetNaturalPreData().respawnSeconds;
        _game.SetUpVillage(SampleTown.Buildings(2));
        double since = VZPlayerManager.Me.NatureUpdateTime;
        int before = Obstacles().Length;

        // Only the 12 whole intervals move the update time. The half stays owing and counts
        // towards the next growth.
        _game.SyncAndRestart(away: TimeSpan.FromSeconds(interval * 12.5));
        Assert.Equal(since + 12 * interval, VZPlayerManager.Me.NatureUpdateTime);
        var grown = Obstacles();
        // Not every interval has to yield an obstacle, but at least one must, and there can't be
        // more than intervals.
        Assert.InRange(grown.Length - before, 1, 12);

        _game.SyncAndRestart();
        // A second restart without an absence must bring back the same obstacles in the same
        // places.
        Assert.Equal(grown, Obstacles());

        int[] Obstacles() =>
            [.. _game.Home.mDictNatural.Cast<QVBuilding>().Select(grown => grown.BuildingData.leftTopPos).Order()];
    }

    [Fact]
    public void ObstaclesThatGrewAwayAreKeptByAnImmediateSave()
    {
        int interval =
            GameSettingAssets.Instance.mNatureRespawnData?.respawnSeconds
            ?? QVUtility.GetNaturalPreData().respawnSeconds;
        _game.SetUpVillage(SampleTown.Buildings(2));
        // Steps of 14 minutes stay below the idle limit, and the mouse goes to a new place each
        // time, until at least three intervals have passed.
        for (int moves = 0; moves * 14 * 60 < interval * 3; moves++)
        {
            _game.Skip(TimeSpan.FromMinutes(14));
            _game.MoveMouse(new Vector2(5 + moves, 5));
        }
        VZNaturalManager.instance.RespawnNatural(_game.Home.mDictNatural.Count);
        // Confirms that the growth is still waiting to be synced, which is the state the save
        // below has to cope with.
        Assert.True(VZPlayerManager.Me.NeedUpdateNatureUpdateTime);

        // As when the shrine's first level ends while the village loads, ahead of the sync of what grew.
        QVGameManager.instance.SaveMapDataImmediate();
        _game.Settle();
        Assert.False(QVGlobal.isInResetMode);
        int[] grown = [.. _game.Home.mDictNatural.Cast<QVBuilding>().Select(obstacle => obstacle.uID)];
        // Every obstacle the client shows must exist on the server under the same ID.
        _game.OnServer(
            (db, player) => Assert.All(grown, id => Assert.NotNull(new Vantor.Server.Village(db, player.Id).Find(id)))
        );
    }

    /// <summary>No frame runs while the window is minimised, so the first one after it is as long as the absence.</summary>
    private void StayAway(int seconds)
    {
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.SetPaused(false);
        Runtime.Frame(seconds);
    }

    private void Reload()
    {
        _game.AnswerDialog(true);
        // Waiting for the login scene first keeps AwaitVillage from being satisfied by the village
        // that is about to close.
        _game.Until(() => Scenes.Current == SceneNames.Login);
        _game.AwaitVillage();
    }
}
