/*
 * Runs task claims, guides and task cards in a game session with its own server. A test first
 * fixes which tasks are open, either by writing the reward record on the server and restarting, or
 * by handing a table to RuntimeTask.Load. It then clicks, follows the guide's arrow or sends a
 * purchase, lets the session settle, and checks the client's tasks and screens, in some tests the
 * stored record too. The task list is static state behind RuntimeTask, so it must be loaded before
 * any task is looked up. xUnit builds a new instance for each test, which gives each one a session
 * of its own.
 */
using static Vantor.Tasks.PredefTasks;

namespace Vantor.Tests.Tasks;

/// <summary>A claim that its sync leaves unconfirmed, and an exchange counted by the purchase replies alone.</summary>
public sealed class TaskClaimTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the server's store anew at each access, so a test sees what the server holds now
    /// rather than what the client believes. GetOrAdd yields a record even for a player who has
    /// none yet.
    /// </summary>
    private Vantor.Server.TaskRecord Stored =>
        _game.Server.Context.Store.Transact(db => db.GetOrAdd<Vantor.Server.TaskRecord>(VZPlayerManager.Me.GUID));

    [Fact]
    public void After_a_restart_the_mail_task_stays_open_until_its_welcome_mail_is_read()
    {
        // The record holds one character per task, in the order of their ids: five ones mean that
        // tasks 1 to 5 are rewarded, which leaves task 6 open. The client takes this up at the
        // restart.
        _game.OnServer<Vantor.Server.TaskRecord>(record => record.RewardedTasks = "11111");
        _game.Restart();
        _game.Settle();
        var open = new List<RuntimeTask>();
        RuntimeTask.GetActiveTasks(open);
        var mail = open.Single(task => task.Id == 6);
        // Without this check the task could look open merely because no mail had been loaded.
        Assert.NotEmpty(VZPlayerManager.instance.mails);
        Assert.False(mail.IsComplete);
        Assert.Equal(0, RuntimeTask.RewardableCount);
    }

    /// <summary>The league's page, seen and not yet claimed, is still seen after a restart, as a battle fought is.</summary>
    [Fact]
    public void A_guide_task_done_before_a_restart_is_done_after_it()
    {
        // The first five and the match battle claimed: the league's page opens.
        _game.OnServer<Vantor.Server.TaskRecord>(record => record.RewardedTasks = "11111000000000000" + "1");
        _game.Restart();
        _game.Settle();
        // Single also proves that the record opened this task: it throws when the league's task is
        // missing.
        var league = Open().OfType<TaskExtend.TE_VL>().Single();
        Assert.False(league.IsComplete);
        TaskGuide.Run(league.Guide);
        _game.FollowArrow();
        Assert.True(league.IsComplete);
        _game.Settle();

        _game.Restart();
        _game.Settle();
        // Looked up again instead of reusing the earlier object, so the answer comes from the list
        // built after the restart.
        Assert.True(Open().OfType<TaskExtend.TE_VL>().Single().IsComplete);
        // Other open tasks may be done as well, so only a lower bound is checked.
        Assert.True(RuntimeTask.RewardableCount >= 1);
    }

    /// <summary>The button under "Task completed!" opens the task list on that task, not the achievements.</summary>
    [Fact]
    public void The_button_under_a_done_task_opens_the_task_list_with_it()
    {
        Assert.True(RuntimeTask.Load(TownCentreBuilt, "", []));
        var hud = VZGameManager.instance.buildUI;
        hud.taskPopup.Show(RuntimeTask.HeadTask!);
        _game.Run(1);
        Assert.Equal(L.TK_COMPLETED, hud.taskPopup.m_Text.Text);

        _game.Click(hud.achievementBtn);
        var hub = EmpireAndRankUI.Existing!;
        Assert.Equal(EmpireAndRankUI.Page.Task, hub.CurrentPage);
        // The hub holds a card object named for task 1, the only task in the loaded table.
        Assert.NotNull(hub.Cards.FindChild("T001"));
    }

    /// <summary>An achievement's claim shows what its card listed: the experience beside the diamonds.</summary>
    [Fact]
    public void An_achievement_claim_shows_its_experience_and_its_diamonds()
    {
        EmpireAndRankUI.instance!.Init(EmpireAndRankUI.Page.Achievement);
        // The cards are created over several frames; a search before the creator is idle could
        // miss the one wanted.
        _game.Until(() => !CardCreator.IsRunning(), what: "the achievement cards");
        var card = EmpireAndRankUI
            .instance.Object.GetAllInChildren<AchievementCardUI>()
            .First(card => card.mData.mId == 5);
        // Keeps the digits alone, so that texts which format one amount differently compare equal:
        // "1,000" and "+1000" both give "1000".
        static string Digits(string text) => new([.. text.Where(char.IsAsciiDigit)]);
        string[] listed = [Digits(card.rewardExpNum.Text), Digits(card.rewardGemNum.Text)];
        // The step is set on the client by hand and the card's handler called directly, so the
        // test needs no play that earns the achievement.
        card.mData.CompletedStep = 1;
        card.GemCheckComplete();
        _game.Run(0.2);

        var shown = Scenes
            .FindAll<PopupTipsCard>()
            .SelectMany(popup => popup.Object.GetAllInChildren<Slot>())
            .Select(slot => (slot.Icon.SpriteName, Digits(slot.Count.Text)))
            .ToList();
        // The order counts, experience before diamonds, and a further slot in any popup would fail
        // the comparison.
        Assert.Equal(
            [("xp", listed[0]), (WyxUIUtility.ConvertResourceType2Constant(Resource.RESOURCE_Diamond), listed[1])],
            shown
        );
    }

    /// <summary>While a hero's post waits to be placed, a change on the list leads him nowhere else.</summary>
    [Fact]
    public void The_list_leads_nowhere_while_a_post_waits_to_be_placed()
    {
        VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete] = true;
        Assert.True(RuntimeTask.Load(TownCentreBuilt, "", []));
        _game.StartPlacing(QVObjectID.BID_RallyPoint, 30, 30);
        // The task is already done and the post still unplaced, so these two calls give the list
        // its occasion to lead him away.
        RuntimeTask._UpdateState();
        RuntimeTask.CheckUpdateState();
        // Leaves time for a box or guide that opens late, which an immediate check would miss.
        _game.Run(0.5);
        Assert.False(WyxUIBase.IsOpenedUI(TaskBriefBoxUI.Existing));
        Assert.False(TaskGuide.GuideRunning);
    }

    // One task, done from the start: a town centre stands.
    private static PredefTasks TownCentreBuilt =>
        new()
        {
            m_Data2 =
            [
                new Task_2
                {
                    // With no predecessors and as the table's only entry, this task becomes the
                    // head task on loading.
                    m_Id = 1,
                    m_PreviousIds = [],
                    m_Type = PredefTasks.Type.Build,
                    m_RewardData = [2 << 30 | 10],
                    m_1 = (int)QVObjectID.BID_TownCenter,
                    m_2 = 1,
                },
            ],
            m_Max = 1,
        };

    private static List<RuntimeTask> Open()
    {
        var open = new List<RuntimeTask>();
        RuntimeTask.GetActiveTasks(open);
        return open;
    }

    [Fact]
    public void A_claim_whose_sync_is_not_confirmed_hands_the_claim_back()
    {
        Assert.True(RuntimeTask.Load(TownCentreBuilt, "", []));
        var box = TaskBriefBoxUI.instance!;
        box.Init(RuntimeTask.HeadTask);
        var claim = box.m_TaskCommon.m_RootBtnClaim;
        // The claim must be on offer before the click, or its presence afterwards would prove
        // nothing.
        Assert.True(claim.ActiveSelf);

        // Something waits to be synced, so the claim waits for the sync, whose reply confirms no total.
        VZPlayerManager.Me.AddExp(1);
        // The faulty answer has to be in place before the click, since the click is what sets off
        // the sync.
        _game.Server.Faults.Answer(EvtCmdCall.api_name, new System.Text.Json.Nodes.JsonObject());
        _game.Click(claim);
        _game.Settle();

        // The mask must be gone and the button back, or the player could not try the claim again.
        Assert.Equal((false, true), (ProcessingMask.IsActive, claim.ActiveSelf));
        Assert.Equal(1, RuntimeTask.HeadTask?.Id);
        // The server has recorded no reward either, so both sides still agree that the task is
        // unclaimed.
        Assert.Equal("", Stored.RewardedTasks);

        // All leads to the task list, not to the achievements beside it.
        _game.Click(box.m_RootBtnAll);
        _game.Settle();
        Assert.Equal(EmpireAndRankUI.Page.Task, EmpireAndRankUI.instance!.CurrentPage);
    }

    [Fact]
    public void An_exchange_counts_only_a_purchase_of_its_pack_that_went_through()
    {
        var exchange = OpenShippedExchange();
        // This one object is kept through all three purchases, and its progress is read from it
        // after each reply.
        var task = Active().Single(open => open.Id == exchange.m_Id);
        var offers = ShopItemDatabase.Data.m_Exchange;
        // The task names its pack by the offer's m_Id, while a purchase is sent by mShopId, so the
        // offer links the two.
        var own = offers.Single(offer => offer.m_Id == (QVObjectID)exchange.m_1);
        // OpenShippedExchange leaves the player a score of 100, so a pack at 100 or less is within
        // his means and its cost cannot be why it goes uncounted.
        var other = offers.First(offer => offer.mShopId != own.mShopId && offer.mCrystalNum <= 100);

        Buy(other.mShopId);
        Assert.Equal((0, false), (task.Progress, task.IsRealComplete));

        // Too dear: what the other pack cost leaves too little.
        _game.OnServer((_, player) => player.EventScore = own.mCrystalNum - 1);
        Buy(own.mShopId);
        Assert.Equal((0, false), (task.Progress, task.IsRealComplete));

        // Exactly the price is the boundary: for a pack at 80, a score of 79 counted nothing above
        // and 80 must succeed.
        _game.OnServer((_, player) => player.EventScore = own.mCrystalNum);
        Buy(own.mShopId);
        Assert.Equal((1, true), (task.Progress, task.IsRealComplete));
        Assert.Equal(1, Stored.TaskProgress[exchange.m_Id]);
    }

    /// <summary>The feast lies past the edge of the crystal page, which the guide brings into view before it points.</summary>
    [Fact]
    public void The_exchange_guide_points_at_its_pack_on_the_crystal_page_and_its_price()
    {
        // The shrine already stands, so the guide can go to the shop without the detour that the
        // next test covers.
        _game.SetUpVillage((QVObjectID.BID_TownCenter, 3, 20, 20), (QVObjectID.BID_Shrine, 1, 26, 20));
        var exchange = OpenShippedExchange();
        TaskGuide.Run(Active().Single(open => open.Id == exchange.m_Id).Guide);
        _game.FollowArrow(stopAt: ((QVObjectID)exchange.m_1).ToString());
        var card = TaskGuide.Target!;
        var list = card.GetInParents<ScrollPanel>()!;
        // The card's position is brought into the list's own space, the one its clip extent is
        // measured in. Only that point is tested, not the card's whole face.
        var at = list.Object.InverseTransformPoint(card.Position).XY();
        Assert.True(list.Panel!.ClipExtent.Contains(at), "the pack is out of sight");
        // Goes on from the card where the first walk stopped, and stops at the price button
        // without buying.
        _game.FollowArrow(stopAt: "Btn-UseRed");
        Assert.Equal("Btn-UseRed", TaskGuide.Target?.Name);
    }

    /// <summary>
    /// The shop sells nothing before a shrine stands, so the guide leads to the shrine, or to the town centre that
    /// allows one, rather than to a purchase that is refused.
    /// </summary>
    [Theory]
    [InlineData(3, "BID_Shrine")]
    [InlineData(2, "3-Upgrade")]
    public void Without_a_shrine_the_exchange_guide_leads_to_the_shrine_first(int town, string last)
    {
        // Neither case has a shrine, and only the town centre differs: at 3 the walk must stop at
        // BID_Shrine, at 2 at 3-Upgrade.
        _game.SetUpVillage(
            (QVObjectID.BID_TownCenter, town, 20, 20),
            (QVObjectID.BID_Barn, 2, 26, 20),
            (QVObjectID.BID_GoldStorage, 2, 30, 20)
        );
        var exchange = OpenShippedExchange();
        TaskGuide.Run(Active().Single(open => open.Id == exchange.m_Id).Guide);
        _game.FollowArrow(stopAt: last);
        Assert.Equal(last, TaskGuide.Target?.Name);
    }

    [Fact]
    public void The_task_page_shows_an_exchange_whose_pack_holds_no_troops()
    {
        var exchange = OpenShippedExchange();
        // Confirms the case under test: the task has no object of its own to picture, so its card
        // must show the other icon.
        Assert.Equal(QVObjectID.None, Active().Single(open => open.Id == exchange.m_Id).ObjectId);

        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Achievement");
        _game.Click("EmpireAndRankUIRoot/Panel/TabsAchievement/DailyTask3");
        _game.Settle();
        var card = Controls.Below<TaskCardUI>().Single(card => card.mData.Id == exchange.m_Id);
        Assert.True(card.m_RootIconOther.ActiveSelf);
    }

    [Fact]
    public void A_task_card_shows_its_rewards_side_by_side_between_its_description_and_progress()
    {
        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Achievement");
        _game.Click("EmpireAndRankUIRoot/Panel/TabsAchievement/DailyTask3");
        // Both conditions are needed, since the creator is also idle before it has begun, when
        // there are no cards yet.
        _game.Until(() => !CardCreator.IsRunning() && Controls.Below<TaskCardUI>().Any(), what: "the task cards");
        var card = Controls.Below<TaskCardUI>().First(card => card.mData.Id == 1);
        var common = card.m_TaskCommon;
        var rewards = common
            .m_GridReward.Object.Children.Where(child => child.ActiveSelf)
            .Select(child => Drawn(child.FindChild("Slot")!))
            .ToList();
        // With fewer than two rewards the loop below would compare nothing and pass.
        Assert.True(rewards.Count > 1, "the first task pays more than one reward");
        for (int i = 1; i < rewards.Count; i++)
            Assert.False(rewards[i - 1].Overlaps(rewards[i]), "two rewards of a task card overlap");
        // Switched on by hand because Drawn skips inactive widgets, and a hidden bar would give an
        // empty extent to compare with.
        common.m_RootProgress.SetActive(true);
        var (description, progress) = (Drawn(common.m_LblDescription.Object), Drawn(common.m_RootProgress));
        Assert.All(rewards, reward => Assert.False(reward.Overlaps(description) || reward.Overlaps(progress)));
        Assert.True(rewards[0].Min.X >= description.Min.X - 1, "the rewards start under the description");
    }

    /// <summary>
    /// Joins the bounds of the visible widgets at or below the root, each carried through its own
    /// matrix so that different objects can be compared. With nothing visible the result is
    /// Extent.Empty.
    /// </summary>
    private static Extent Drawn(SceneObject root) =>
        root.GetAllInChildren<Widget>()
            .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
            .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));

    /// <summary>The shipped exchange task, opened by rewarding what leads to it on both sides.</summary>
    private Task_2 OpenShippedExchange()
    {
        var table = GameDataLoader.Load<PredefTasks>(TableName)!;
        var exchange = table.Data2.Single(task => task.m_Type == PredefTasks.Type.Exchange);
        // A task with id 9 gets eight ones, which marks tasks 1 to 8 as rewarded and leaves it
        // open.
        string finish = new('1', exchange.m_Id - 1);
        _game.OnServer(
            (db, player) =>
                (db.GetOrAdd<Vantor.Server.TaskRecord>(player.Id).RewardedTasks, player.EventScore) = (finish, 100)
        );
        // The client gets the same string as the server's record, because no restart follows to
        // bring it over.
        Assert.True(RuntimeTask.Load(table, finish, []));
        return exchange;
    }

    /// <summary>
    /// Sends the purchase message itself instead of clicking through the shop, so a pack he cannot
    /// afford still reaches the server. Settling lets the reply arrive before the caller reads the
    /// progress.
    /// </summary>
    private void Buy(QVObjectID shopId)
    {
        WorseAgent.PushMessage(new Vantor.Net.EvtBuyItem(shopId));
        _game.Settle();
    }

    private static List<RuntimeTask> Active()
    {
        List<RuntimeTask> open = [];
        RuntimeTask.GetActiveTasks(open);
        return open;
    }
}
