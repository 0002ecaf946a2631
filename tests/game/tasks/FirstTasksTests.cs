namespace Vantor.Tests.Tasks;

/// <summary>A new player takes the guided start and clicks only where the arrow points, against the real server.</summary>
public sealed class FirstTasksTests : IDisposable
{
    private readonly Realm _realm = new();

    public void Dispose() => _realm.Dispose();

    private static TaskBriefBoxUI Box => TaskBriefBoxUI.Existing!;

    private static Extent Drawn(SceneObject root) =>
        root.GetAllInChildren<Widget>()
            .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
            .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));

    private static Vector2 Face(SceneObject button) => button.Get<ThemeButton>()!.Background.LocalBounds.Size;

    [Fact]
    public void The_first_tasks_are_led_to_claimed_and_forgotten_while_a_count_outlives_a_restart()
    {
        int queued;
        using (var game = _realm.Enter())
        {
            game.TakesTour = true;
            StartTutorial(game);
            Assert.True(WyxUIBase.IsOpenedUI(Box));
            Assert.Equal(L.TUT_TIP_WELCOME, Box.m_TaskCommon.m_LblDescription.Text);
            // Its two answers stand apart at one size, measured as laid out: a hovered button grows for a moment.
            game.Run(0.5);
            Assert.Equal(Face(Box.m_TaskCommon.m_RootBtnGo), Face(Box.m_RootBtnNo));
            Assert.False(Drawn(Box.m_RootBtnNo).Overlaps(Drawn(Box.m_TaskCommon.m_RootBtnGo)));
            // ...and the pair stands in the middle of the dialog, not where the form's third button would be.
            float pair = Drawn(Box.m_RootBtnNo).Join(Drawn(Box.m_TaskCommon.m_RootBtnGo)).Center.X;
            Assert.Equal(Drawn(Box.Object.FindChild("Dialog")!).Center.X, pair, 4f);
            game.Click(Box.Object.FindChild("Dialog/Go")!);

            // Build a vault, build a barn, raise the town hall: each guide ends where its task is done and claimed.
            for (int id = 1; id <= 3; id++)
            {
                Assert.Equal(id, RuntimeTask.HeadTask!.Id);
                FollowArrow(game);
                ClaimInBox(game, id);
                if (id < 3)
                    game.Click(Box.Object.FindChild("Dialog/Go")!);
            }
            Assert.Equal(4, Box.mData!.Id);
            Assert.True(Box.m_TaskCommon.m_RootProgress.ActiveSelf);
            // The progress sits between the rewards and the buttons, over none of their counts.
            game.Run(0.5);
            Assert.False(Drawn(Box.m_TaskCommon.m_RootProgress).Overlaps(Drawn(Box.m_TaskCommon.m_GridReward.Object)));
            game.Click(Box.Object.FindChild("Dialog/Go")!);

            // The training guide points at the card until the queue holds enough; two troops finish before the restart.
            FollowArrow(game, stopAt: "10-Btn-FinishNow");
            game.Run(7);
            game.Settle();
            Assert.Equal(2, RuntimeTask.HeadTask!.Progress);
            queued = QVGameManager.instance.armyTrain.GetTrainingCount(QVObjectID.AID_Footman);
        }

        using var later = _realm.Enter();
        List<RuntimeTask> open = [];
        RuntimeTask.GetActiveTasks(open);
        Assert.DoesNotContain(open, task => task.Id is 1 or 2 or 3);
        var train = open.Single(task => task.Id == 4);
        // The queue trains on while the game loads again; each troop it finished counts on from the kept two.
        int finishedSince = queued - QVGameManager.instance.armyTrain.GetTrainingCount(QVObjectID.AID_Footman);
        Assert.Equal((2 + finishedSince, false), (train.Progress, train.IsComplete));
        Assert.Equal(
            "111",
            _realm
                .Server.Context.Store.Transact(db => db.Get<Vantor.Server.TaskRecord>(VZPlayerManager.Me.GUID))
                .RewardedTasks
        );
    }

    [Fact]
    public void A_player_who_takes_the_tour_at_the_first_login_has_the_mail_and_the_bag_loaded()
    {
        using var game = _realm.Launch();
        game.TakesTour = true;
        game.EnterVillage();
        game.Click(Box.Object.FindChild("Dialog/Go")!);
        game.Settle();
        // The mailbox task's claim and the gear wait for this chain, which the news used to start alone.
        Assert.True(QVGameManager.instance.IsLoadDataComplete);
    }

    [Fact]
    public void A_welcome_mail_claimed_in_an_earlier_game_shows_its_task_done_in_the_bubble_and_the_badge()
    {
        PredefTasks.Task_C reading;
        using (var first = _realm.Enter())
        {
            reading = GameDataLoader
                .Load<PredefTasks>(PredefTasks.TableName)!
                .DataC.Single(task => task.m_Guide == "VI");
            first.OnServer(
                (db, player) =>
                {
                    db.GetOrAdd<Vantor.Server.TaskRecord>(player.Id).RewardedTasks = new('1', reading.m_Id - 1);
                    db.Get<Vantor.Server.Mailbox>(player.Id).Mails.RemoveAll(mail => mail.Id == $"{reading.m_1}");
                }
            );
        }

        using var later = _realm.Enter();
        later.Until(() => QVGameManager.instance.IsLoadDataComplete, what: "the entry data");
        later.Run(1);
        var hud = VZGameManager.instance.buildUI;
        Assert.Equal(reading.m_Id, RuntimeTask.HeadTask!.Id);
        Assert.Equal(L.TK_COMPLETED, hud.taskPopup.m_Text.Text);
        Assert.True(hud.achievementTip.Count >= 1);
    }

    /// <summary>Puts the player back at the start of the tutorial, which opens the welcome box at the next login.</summary>
    private static void StartTutorial(GameSession game)
    {
        game.OnServer((_, player) => player.Tutorial = 0);
        game.Restart();
    }

    /// <summary>Follows the arrow, answering the spend prompt that a finish opens, until the guide ends.</summary>
    private static void FollowArrow(GameSession game, string? stopAt = null)
    {
        game.FollowArrow(stopAt);
        if (stopAt != null)
            return;
        if (WyxUIBase.IsOpenedUI(VZGameManager.instance.gemPrompUI))
            game.AnswerPrompt(true);
        game.Settle();
    }

    /// <summary>The finished task shows itself in the box, whose claim pays and flips to the next task.</summary>
    private static void ClaimInBox(GameSession game, int id)
    {
        game.Until(
            () => WyxUIBase.IsOpenedUI(TaskBriefBoxUI.Existing) && Box.mData?.Id == id,
            what: $"task {id} to show"
        );
        Assert.True(Box.m_TaskCommon.m_RootBtnClaim.ActiveSelf);
        int gems = VZPlayerManager.Me.GetGem();
        game.Click(Box.m_TaskCommon.m_RootBtnClaim);
        if (WyxUIBase.IsOpenedUI(game.Dialog))
            game.AnswerDialog(true);
        game.Settle();
        game.Run(0.5);
        Assert.True(VZPlayerManager.Me.GetGem() > gems);
        Assert.NotEqual(id, Box.mData?.Id);
    }
}
