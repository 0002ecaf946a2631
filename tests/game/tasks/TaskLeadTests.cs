using static Vantor.Tasks.PredefTasks;

namespace Vantor.Tests.Tasks;

public sealed class TaskLeadTests : IDisposable
{
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>The town centre is one of a kind: once it stands at the level, its guide has nowhere to lead.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void An_upgrade_guide_leads_only_while_the_goal_is_unmet(int goal, bool leads)
    {
        _game.SetUpVillage((QVObjectID.BID_TownCenter, 4, 20, 20), (QVObjectID.BID_Hut, 1, 26, 20));
        var upgrade = new Task_3
        {
            m_Id = 1,
            m_PreviousIds = [],
            m_Type = PredefTasks.Type.Upgrade,
            m_RewardData = [10],
            m_1 = (int)QVObjectID.BID_TownCenter,
            m_2 = 1,
            m_3 = goal,
        };
        Assert.True(RuntimeTask.Load(new PredefTasks { m_Data3 = [upgrade], m_Max = 1 }, "", []));

        TaskGuide.Run(RuntimeTask.HeadTask!.Guide);
        _game.Run(1);

        Assert.DoesNotContain(_game.Warnings, warning => warning.StartsWith("Guide ended"));
        Assert.Equal(leads, TaskGuide.Target?.Name == "3-Upgrade" || TaskGuide.GuideRunning);
    }

    /// <summary>
    /// A price past what the stores can hold leads first to the storage for it: 6,600 food for the factory, where the
    /// town centre alone holds 4,000.
    /// </summary>
    [Theory]
    [InlineData(0, "BID_Barn")]
    [InlineData(1, "BID_Laboratory")]
    public void A_price_the_stores_cannot_hold_leads_to_the_storage_first(int barns, string card)
    {
        var town = new List<(QVObjectID, int, int, int)> { (QVObjectID.BID_TownCenter, 3, 20, 20) };
        for (int i = 0; i < barns; i++)
            town.Add((QVObjectID.BID_Barn, 1, 26 + 4 * i, 20));
        _game.SetUpVillage([.. town]);
        RunBuildGuide(QVObjectID.BID_Laboratory);
        _game.FollowArrow(stopAt: card);
        Assert.Equal(card, TaskGuide.Target?.Name);
    }

    /// <summary>
    /// A price that the stores can hold but do not have leads to what fills them, not to the diamonds: the farm that
    /// holds food, else a raid.
    /// </summary>
    [Theory]
    [InlineData(true, "5-Collect")]
    [InlineData(false, "Btn-Start")]
    public void A_price_past_what_the_stores_have_leads_to_the_collectors_else_a_raid(bool farm, string last)
    {
        var town = new List<(QVObjectID, int, int, int)>
        {
            (QVObjectID.BID_TownCenter, 3, 20, 20),
            (QVObjectID.BID_Barn, 3, 26, 20),
        };
        if (farm)
            town.Add((QVObjectID.BID_Farm, 3, 30, 20));
        _game.SetUpVillage([.. town]);
        var price = QVUtility.GetBuildingPredefinedData().GetUpgradeData(QVObjectID.BID_Laboratory, 0);
        Assert.Equal(Resource.RESOURCE_Food, price.buildResource);
        _game.Home.ChangeResource(
            Resource.RESOURCE_Food,
            price.buildCost / 2 - VZPlayerManager.Me.GetFood(),
            ChangeReason.Bought
        );
        // A farm that holds too little to be emptied by a tap on it has its Collect lit.
        if (farm && _game.Building(QVObjectID.BID_Farm) is ResourceCollector held)
        {
            held.mRCData.lastClearTime -= 5;
            held.UpdateResourceCount(false);
            Assert.InRange(held.curCapacity, 1, 9);
        }
        RunBuildGuide(QVObjectID.BID_Laboratory);
        _game.FollowArrow(stopAt: last);
        Assert.Equal(last, TaskGuide.Target?.Name);
    }

    /// <summary>
    /// A tap on a farm worth emptying empties it, so the guide lights no Collect on a farm with nothing left: it goes
    /// on to the next farm while the food still falls short, then to the building, or to a raid where the farms cannot
    /// make it up.
    /// </summary>
    [Theory]
    [InlineData(1, "BID_Laboratory")]
    [InlineData(2, "BID_Laboratory")]
    [InlineData(3, "Btn-Start")]
    public void The_guide_empties_the_farms_it_needs_and_goes_on(int farmsShort, string last)
    {
        _game.SetUpVillage(
            (QVObjectID.BID_TownCenter, 3, 20, 20),
            (QVObjectID.BID_Barn, 3, 26, 20),
            (QVObjectID.BID_Farm, 3, 30, 16),
            (QVObjectID.BID_Farm, 3, 30, 24)
        );
        // An hour's harvest, without the hour that would ask whether the player is still there.
        var farms = _game.Home.GetBuilding(QVObjectID.BID_Farm).OfType<ResourceCollector>().ToList();
        foreach (var farm in farms)
        {
            farm.mRCData.lastClearTime -= 3600;
            farm.UpdateResourceCount(false);
        }
        int each = farms.Min(farm => farm.curCapacity);
        Assert.True(each > 0);
        int price = QVUtility.GetBuildingPredefinedData().GetUpgradeData(QVObjectID.BID_Laboratory, 0).buildCost;
        // Short by a little less than one, two or three farms' harvest.
        int food = Math.Max(0, price - (farmsShort * each - each / 2));
        _game.Home.ChangeResource(Resource.RESOURCE_Food, food - VZPlayerManager.Me.GetFood(), ChangeReason.Bought);
        RunBuildGuide(QVObjectID.BID_Laboratory);
        TaskClickButton? marker = null;
        while (true)
        {
            _game.Until(
                () => !TaskGuide.GuideRunning || TaskGuide.Target?.Get<TaskClickButton>() is { } lit && lit != marker,
                seconds: 10,
                what: "the arrow to move on"
            );
            if (!TaskGuide.GuideRunning || TaskGuide.Target!.Name == last)
                break;
            if (TaskGuide.Target.Name == "5-Collect")
                Assert.True(
                    _game.Home.SelectedBuilding is ResourceCollector { HasHarvest: true },
                    "Collect is lit on a farm with nothing in it"
                );
            marker = TaskGuide.Target.Get<TaskClickButton>();
            _game.Click(TaskGuide.Target);
        }
        Assert.Equal(last, TaskGuide.Target?.Name);
        Assert.Equal(Math.Min(farmsShort, 2), farms.Count(farm => farm.curCapacity < each / 2));
    }

    /// <summary>A research short of food, like a building, has the farm emptied and goes on to the research.</summary>
    [Fact]
    public void A_research_short_of_what_a_farm_holds_goes_on_to_the_research_once_it_is_collected()
    {
        _game.SetUpVillage(
            (QVObjectID.BID_TownCenter, 3, 20, 20),
            (QVObjectID.BID_Barn, 3, 26, 20),
            (QVObjectID.BID_Farm, 3, 30, 16),
            (QVObjectID.BID_Barracks, 1, 30, 24),
            (QVObjectID.BID_Laboratory, 1, 16, 26)
        );
        var troop = QVObjectID.AID_Footman;
        Assert.Equal(Resource.RESOURCE_Food, Trainables.ResearchResource(troop));
        var farm = (ResourceCollector)_game.Building(QVObjectID.BID_Farm)!;
        farm.mRCData.lastClearTime -= 3600;
        farm.UpdateResourceCount(false);
        int price = Trainables.LevelRowOf(troop).upgradePrice;
        int food = price - farm.curCapacity / 2;
        _game.Home.ChangeResource(Resource.RESOURCE_Food, food - VZPlayerManager.Me.GetFood(), ChangeReason.Bought);
        var research = new Task_2
        {
            m_Id = 1,
            m_PreviousIds = [],
            m_Type = PredefTasks.Type.Research,
            m_RewardData = [10],
            m_1 = (int)troop,
            m_2 = 2,
        };
        Assert.True(RuntimeTask.Load(new PredefTasks { m_Data2 = [research], m_Max = 1 }, "", []));
        TaskGuide.Run(RuntimeTask.HeadTask!.Guide);
        _game.FollowArrow(stopAt: troop.ToString());
        Assert.Equal(troop.ToString(), TaskGuide.Target?.Name);
        Assert.False(farm.HasHarvest);
    }

    [Fact]
    public void After_buying_the_missing_gold_the_arrow_goes_on_to_finish_the_upgrade_and_pay_for_it()
    {
        _game.SetUpVillage((QVObjectID.BID_TownCenter, 1, 20, 20), (QVObjectID.BID_Hut, 1, 26, 20));
        var centre = _game.Building(QVObjectID.BID_TownCenter);
        _game.Home.ChangeResource(Resource.RESOURCE_Gold, -VZPlayerManager.Me.GetGold(), ChangeReason.Bought);

        TaskGuide.Run(RuntimeTask.G_Upgrade(centre));
        Assert.Equal(3, _game.FollowArrow(stopAt: "2-FinishNow"));
        Assert.True(centre.IsUpgrading);

        int gems = VZPlayerManager.Me.GetGem();
        // The finish, then the prompt's diamonds.
        Assert.Equal(2, _game.FollowArrow());
        Assert.Equal(2, centre.level);
        Assert.True(VZPlayerManager.Me.GetGem() < gems);
    }

    [Fact]
    public void A_click_on_a_close_button_under_the_shade_closes_its_window_and_ends_the_guide()
    {
        TaskGuide.Run(RuntimeTask._GBuild(QVObjectID.BID_Farm));
        _game.FollowArrow(stopAt: "6B-Btn-Resources");
        Assert.True(TaskGuide.Shading);

        _game.Click("ShopUIRoot/Frame/Close");
        _game.Until(() => !WyxUIBase.HasOpenedUI, what: "the shop to close");
        Assert.False(TaskGuide.GuideRunning);
    }

    [Fact]
    public void Escape_under_the_shade_lets_the_guide_go_and_asks_to_quit_only_after()
    {
        TaskGuide.Run(RuntimeTask._GBuild(QVObjectID.BID_Farm));
        _game.Until(() => TaskGuide.Shading, what: "the shade around the shop button");
        var dialog = QVGlobal.instance.dialogUI;

        _game.Strike(Key.Escape);
        _game.Run(0.5);
        Assert.False(TaskGuide.GuideRunning || TaskGuide.Shading);
        Assert.False(WyxUIBase.IsOpenedUI(dialog));

        _game.Strike(Key.Escape);
        _game.Run(0.5);
        Assert.True(WyxUIBase.IsOpenedUI(dialog));
        Assert.Equal(L.WM_QUITWARNING, dialog.m_Message.Text);
    }

    /// <summary>Makes one task, to build a first building of the kind, and runs its guide.</summary>
    private static void RunBuildGuide(QVObjectID kind)
    {
        var build = new Task_2
        {
            m_Id = 1,
            m_PreviousIds = [],
            m_Type = PredefTasks.Type.Build,
            m_RewardData = [10],
            m_1 = (int)kind,
            m_2 = 1,
        };
        Assert.True(RuntimeTask.Load(new PredefTasks { m_Data2 = [build], m_Max = 1 }, "", []));
        TaskGuide.Run(RuntimeTask.HeadTask!.Guide);
    }
}
