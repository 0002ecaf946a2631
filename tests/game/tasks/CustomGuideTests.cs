using System.Collections;
using static Vantor.Guild.VZGuildManager;
using static Vantor.Tasks.PredefTasks;

namespace Vantor.Tests.Tasks;

/// <summary>Each custom kind's guide, followed by the arrow alone from the village to where it ends.</summary>
public sealed class CustomGuideTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Code, the state a player would be in, how many controls the arrow points at, whether the walk completes the task
    /// (a match is won after the guide), and whether a fresh list sees it done from the state.
    /// </summary>
    public static TheoryData<string, string, int, bool, bool> Kinds =>
        new()
        {
            { "EE", "hero", 4, true, true },
            // The bag opens on the hero he holds, who need not be the centurion.
            { "EE", "hero-athena", 4, true, true },
            { "EM", "hero", 3, true, true },
            { "VI", "", 3, true, true },
            // The new player's sword takes his iron alone; with nothing to feed it, a box of the lottery gives a
            // piece, and without one the forge does not open.
            { "C", "hero", 5, true, true },
            { "C", "hero-no-iron", 3, false, false },
            { "C", "hero-empty", 0, false, false },
            // The token chest is not in the bag: the guide ends at its Buy.
            { "PS", "hero", 3, false, false },
            { "J", "town", 3, true, true },
            { "SH", "member", 3, true, false },
            // The chat opens on the tab it showed last: the guide turns it to the empire's.
            { "SH", "member-force", 4, true, false },
            { "RN", "member", 1, true, false },
            { "BN", "", 2, false, false },
            { "VL", "", 1, true, false },
            { "VB", "", 1, true, false },
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_guide_of_each_custom_kind_leads_to_its_end(
        string code,
        string state,
        int pointed,
        bool completes,
        bool stateShows
    )
    {
        Prepare(state);
        // The welcome mail that every new player finds.
        int data =
            code == "VI"
                ? GameDataLoader.Load<PredefTasks>(TableName)!.DataC.Single(task => task.m_Guide == "VI").m_1
                : 0;
        var table = new PredefTasks
        {
            m_DataSp =
            [
                new Task_C
                {
                    m_Id = 1,
                    m_PreviousIds = [],
                    m_Guide = code,
                    m_1 = data,
                    m_RewardData = [100],
                },
            ],
            m_Max = 1,
        };
        Assert.True(RuntimeTask.Load(table, "", []));
        var task = RuntimeTask.HeadTask!;
        Assert.False(task.IsComplete);

        TaskGuide.Run(task.Guide);
        int clicked = _game.FollowArrow();
        _game.Settle();
        // A line or a request counts once the room brings it back.
        if (completes)
            _game.Until(() => task.IsRealComplete, what: "the task to complete");
        Assert.Equal((pointed, completes), (clicked, task.IsRealComplete));
        Assert.True(RuntimeTask.Load(table, "", []));
        Assert.Equal(stateShows, RuntimeTask.HeadTask!.IsRealComplete);
    }

    private void Prepare(string state)
    {
        if (state.StartsWith("hero"))
            _game.GiveHeroes(1, state == "hero-athena" ? QVObjectID.HID_Athena : QVObjectID.HID_Centurion);
        if (state is "hero-empty" or "hero-no-iron")
        {
            _game.OnServer(
                (db, player) =>
                    db.Get<Vantor.Server.Bag>(player.Id)
                        .Items.RemoveAll(item => state == "hero-empty" || item.Code == ItemCodes.Iron)
            );
            _game.Restart();
        }
        if (state is "town" or "member" or "member-force")
        {
            _game.OnServer((_, player) => player.CastleRepaired = true);
            _game.GrantTown(3);
        }
        if (state.StartsWith("member"))
        {
            var manager = VZGuildManager.instance;
            _game.AwaitGuild(manager.GetCanJoinGuildList, "the join list");
            var open = VZPlayerManager.instance.guildJoin.First(guild => guild.RequirementId == -1);
            Assert.True(_game.AwaitGuild(done => manager.JoinGuild(open.UnionID!, done), "the join"));
        }
        if (state.StartsWith("member"))
            _game.Restart();
        if (state == "member-force")
            VZChatManager.instance!.InitTypeObject(VZChatManager.ChatType.Force);
    }

    /// <summary>Makes a custom task of that code the only one.</summary>
    private static void LoadOnly(string code, int data = 0)
    {
        var task = new Task_C
        {
            m_Id = 1,
            m_PreviousIds = [],
            m_Guide = code,
            m_1 = data,
            m_RewardData = [100],
        };
        Assert.True(RuntimeTask.Load(new PredefTasks { m_DataSp = [task], m_Max = 1 }, "", []));
    }

    [Fact]
    public void Go_on_a_task_below_the_head_leads_to_that_task_though_the_list_has_moved()
    {
        // As for a player who took the tour at the first login.
        VZSaveDataManager.Data[ConfigData.Flag.TaskAutoShowComplete] = true;
        // The first guided tasks done, so that several stand open at once.
        var table = GameDataLoader.Load<PredefTasks>(TableName)!;
        string finish = new('1', 8);
        _game.OnServer((db, player) => db.GetOrAdd<Vantor.Server.TaskRecord>(player.Id).RewardedTasks = finish);
        Assert.True(RuntimeTask.Load(table, finish, []));
        _game.Click("BuildUI/PanelAdv/AnchorButtomLeft/Achievement");
        _game.Click("EmpireAndRankUIRoot/Panel/TabsAchievement/DailyTask3");
        _game.Until(() => !CardCreator.IsRunning() && Controls.Below<TaskCardUI>().Count() > 1, what: "the task cards");
        var head = RuntimeTask.HeadTask!;
        string? FirstStep(RuntimeTask task)
        {
            TaskGuide.Run(task.Guide);
            _game.Run(0.1);
            string? path = TaskGuide.Target?.Path;
            TaskGuide.Cancel();
            return path;
        }
        string? headStep = FirstStep(head);
        var other = Controls
            .Below<TaskCardUI>()
            .Select(card => (Card: card, Step: FirstStep(card.mData)))
            .First(pair => pair.Step != null && pair.Step != headStep);
        // Progress on some task while the list was open, as a fight or a build brings.
        RuntimeTask._UpdateState();

        _game.Click(other.Card.m_TaskCommon.m_RootBtnGo);
        _game.Until(() => TaskGuide.Target != null || !TaskGuide.GuideRunning, what: "the guide's arrow");

        // The window's closing would else take the player to the head task's guide in place of the one he chose.
        Assert.Equal(other.Step, TaskGuide.Target?.Path);
    }

    /// <summary>The token chest is sold for crystals: its Buy says so, and opens the crystal shelf on it.</summary>
    [Fact]
    public void The_token_guide_leads_to_the_shelf_that_sells_the_chest_at_its_price()
    {
        Prepare("hero");
        LoadOnly("PS");
        TaskGuide.Run(RuntimeTask.HeadTask!.Guide);
        Assert.Equal(2, _game.FollowArrow(stopAt: "3-Buy"));
        Assert.Equal("3-Buy", TaskGuide.Target?.Name);
        var buy = TaskGuide.Target!.Get<ThemeButton>()!;
        var (_, goods) = UIFortuneLottery.SaleOf(TaskExtend.TokenBox())!.Value;
        Assert.Equal(Resource.RESOUECE_Red, goods.OutResource);
        Assert.Contains($"{goods.OrgCount}", buy.Price.Label.Text);

        _game.FollowArrow();
        Assert.True(WyxUIBase.IsOpenedUI(ShopUI.instance));
        Assert.Equal(Tint.Red, ShopUI.instance!.ShelfTint);
    }

    [Fact]
    public void Once_he_joins_an_empire_the_bubble_stops_asking_him_to()
    {
        Prepare("town");
        LoadOnly("J");
        var bubble = VZGameManager.instance.buildUI.taskPopup;
        bubble.Show(RuntimeTask.HeadTask!);
        _game.Run(0.5);
        Assert.Equal(L.TK_DescJ, bubble.m_Text.Text);

        TaskGuide.Run(RuntimeTask.HeadTask!.Guide);
        _game.FollowArrow();
        _game.Settle();
        Assert.True(VZPlayerManager.Me.UnionInfo.HasGuild);
        _game.Strike(Key.Escape);
        _game.Run(2);
        Assert.Equal(L.TK_COMPLETED, bubble.m_Text.Text);
    }

    [Fact]
    public void A_hello_typed_and_sent_by_the_player_completes_its_task_when_the_room_keeps_it()
    {
        Prepare("member");
        LoadOnly("SH");
        _game.Click(GuidePaths.ChatToggle);
        _game.Run(0.5);
        _game.Type(GuidePaths.ChatInput, "Ave!");
        _game.Strike(Key.Enter);
        _game.Until(() => RuntimeTask.HeadTask!.IsComplete, what: "the room to bring the line back");
    }
}
