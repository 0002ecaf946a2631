/*
 * Checks the special tasks that raids count, both by calling a task's event handlers directly and
 * by playing whole raids with the task the server sets. Create builds a task from the JSON keys
 * the server uses, and Saved reads back what the task would report. The task in force is kept in
 * the static SptaskManager.Task, which is set for a raid and cleared with it, so progress has to
 * be read before going home. The last tests use Drawn to measure whether popups cover other parts
 * of the screen.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Tests.Battle;

public sealed class SpecialTaskTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test gets a session of its
    /// own, which Dispose closes.
    /// </summary>
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_id_makes_a_task_that_can_describe_itself()
    {
        // Gaps in the numbering and the ids just outside it, such as 1081 after the last one,
        // 1080. They must give SptaskUnknown and not throw.
        int[] unknown = [-1, 800, 1051, .. Enumerable.Range(1055, 20), 1081, 5099, 5104];
        int[] known = [0, 799, .. Enumerable.Range(1000, 81).Except(unknown), 5100, 5101, 5102, 5103];
        Assert.All(unknown, id => Assert.IsType<SptaskUnknown>(Create(id)));
        // Tasks 1019, 1020 and 1044 name a hero skill, so they need a skill id where the others
        // accept a unit. The pattern rejects a ??? mark, an unfilled placeholder, a raw TK_ key
        // and an empty text.
        foreach (
            Sptask task in known.Select(id =>
                Create(id, first: id is 1019 or 1020 or 1044 ? HSkill_Begin + 1 : AID_Archer)
            )
        )
            Assert.DoesNotMatch(@"\?\?\?|\{|TK_|^$", task.Name + task.Desc);
        // Creating a task must not put it in force; only assigning SptaskManager.Task does.
        Assert.False(SptaskManager.HasTask);
    }

    [Fact]
    public void Tasks_count_what_happens_in_a_raid_and_end_with_it()
    {
        _game.GiveArmy((AID_Footman, 40), (AID_Archer, 40));
        VZBattleSceneManager raid = _game.StartRaid();
        Sptask towerByFootman = SptaskManager.Task = Create(1017, BID_ArcherTower, AID_Footman);
        List<TaskUpdateType> updates = [];
        towerByFootman.AddUpdateHandler(updates.Add);
        // Counted before the attack, as the expected number of progress updates and the expected
        // gain.
        int towers = raid.GetBuildingCount(BID_ArcherTower);

        _game.Deploy(AID_Footman, 1, 22, 40);
        _game.Until(() => raid.GetBuilding(BID_ArcherTower).All(tower => tower.curHP == 0), seconds: 180);

        // Create starts a task at 4 of 10, so the shown progress is that 4 plus the towers
        // destroyed.
        Assert.Equal((4 + towers, 10), (towerByFootman.GetProgress(out int goal), goal));
        // One Full update comes first, followed by one Progress for each tower.
        Assert.Equal([TaskUpdateType.Full, .. Enumerable.Repeat(TaskUpdateType.Progress, towers)], updates);
        // The report carries just this raid's gain, without the 4 brought along from before.
        Assert.Equal(towers, Saved(towerByFootman).GetInt("spval"));

        var footman = (Army)raid.mDictArmy.First();
        // Two units put down and one lost leave 1 survivor. The second death is that of a
        // reinforcement, which must not be subtracted, or the result would be 0.
        Sptask survivors = Create(1052, AID_Footman);
        survivors.OnPutArmy(footman);
        survivors.OnPutArmy(footman);
        survivors.OnArmyDead(raid, 0, footman);
        footman.source = ArmySource.Reinforce;
        survivors.OnArmyDead(raid, 0, footman);
        Assert.Equal(1, Saved(survivors).GetInt("spval"));

        // Task 1002 counts a defending hero only when a hero of the raid brought it down.
        var ours = (Hero)raid.OnCreate(Skirmish.HeroRecord(HID_Centurion))!;
        HeroData defending = Skirmish.HeroRecord(HID_Zeus);
        // Must be set before OnCreate, so that the hero enters the raid as an enemy.
        defending.friend = false;
        var theirs = (Hero)raid.OnCreate(defending)!;
        Sptask heroKiller = Create(1002);
        heroKiller.OnArmyDead(raid, footman.ClassifiedUID, theirs);
        heroKiller.OnArmyDead(raid, ours.ClassifiedUID, theirs);
        Assert.Equal(1, Saved(heroKiller).GetInt("spval"));

        // The shown figure is in whole thousands, rounded down, and leaves out overkill: 999 shows
        // as 0. The second blow of 5000 goes 4499 below zero and so adds 501, which makes 1500 and
        // shows as 1000.
        Sptask tactics = Create(5102);
        tactics.OnDamaged(new AttackMsg(), 999, 1, footman);
        Assert.EndsWith("~0", tactics.Desc);
        tactics.OnDamaged(new AttackMsg(), 5000, -4499, footman);
        Assert.EndsWith("~1000", tactics.Desc);

        _game.FinishRaid(giveUp: true);
        _game.ReturnHome();
        Assert.False(SptaskManager.HasTask);
    }

    [Fact]
    public void A_demolition_counts_its_building_only_when_its_sort_of_attacker_destroyed_it()
    {
        _game.GiveArmy((AID_Footman, 10));
        VZBattleSceneManager raid = _game.StartRaid();
        _game.Deploy(AID_Footman, 1, 22, 40);
        // One footman on the field is enough: he is passed to the tasks as the destroyer, while
        // the tower itself need not fall.
        _game.Until(() => raid.mDictArmy.Count > 0);
        var footman = (Army)raid.mDictArmy.First();
        var tower = (QVBuilding)raid.GetBuilding(BID_ArcherTower).First();

        // What each task counts of the tower destroyed by the footman, by him as a reinforcement, and by a spell.
        (int Id, QVObjectID First, QVObjectID Second, int[] Counts)[] cases =
        [
            (1004, BID_ArcherTower, 0, [1, 1, 1]),
            (1004, BID_TownCenter, 0, [0, 0, 0]),
            (1005, BID_ArcherTower, 0, [0, 0, 0]),
            (1013, 0, 0, [0, 0, 1]),
            (1014, BID_ArcherTower, 0, [0, 0, 1]),
            (1016, AID_Footman, 0, [1, 1, 0]),
            (1016, AID_Archer, 0, [0, 0, 0]),
            (1017, BID_ArcherTower, AID_Footman, [1, 1, 0]),
            (1017, BID_TownCenter, AID_Footman, [0, 0, 0]),
            (1018, BID_ArcherTower, 0, [0, 1, 0]),
        ];
        // For example, 1016 with AID_Footman expects [1, 1, 0]: the footman counts as a normal
        // unit and as a reinforcement, the spell does not. Row 1018 expects [0, 1, 0], since it
        // accepts just the reinforcement.
        foreach (var (id, first, second, counts) in cases)
        {
            // Calls the handler on a new task each time, so no count leaks from one case to the
            // next. The source is set on the shared footman, because the handler gets no more than
            // his id, and is put back afterwards.
            int Counted(int sender, ArmySource source)
            {
                footman.source = source;
                Sptask task = Create(id, first, second);
                task.OnBuildingDestroyed(raid, sender, tower);
                footman.source = ArmySource.Normal;
                return Saved(task).GetInt("spval");
            }
            int[] counted =
            [
                Counted(footman.ClassifiedUID, ArmySource.Normal),
                Counted(footman.ClassifiedUID, ArmySource.Reinforce),
                Counted(TMID_Meteor.ToClassifiedUID(), ArmySource.Normal),
            ];
            Assert.True(counts.SequenceEqual(counted), $"{id} {first} {second}: {string.Join(",", counted)}");
        }
    }

    [Fact]
    public void A_task_is_carried_from_raid_to_raid_paid_once_and_followed_by_a_rest()
    {
        // An activity's task would stand in for the raid task.
        foreach (var activity in _game.Server.Context.Content.Json("server/activities.json")["activities"]!.AsArray())
            activity!["sptask"] = false;
        // The baseline for the reward, which must be 5 diamonds once, on the client and on the
        // server.
        int diamonds = VZPlayerManager.Me.GetGem();
        // Enough for two raids of 80; the third raid below is only looked at.
        _game.GiveArmy((AID_Footman, 160));
        int first = Plunder(seed: 1);
        // Some progress but no reward yet: the second raid has to finish the task, which shows
        // that the count was carried over.
        Assert.InRange(first, 1, 3);
        Assert.Null(SceneObject.Find("Finds/Grid/Diamonds"));
        _game.ClickReturnHome();

        Assert.Equal(2 * first, Plunder(seed: 2));
        Assert.Equal(diamonds + 5, VZPlayerManager.Me.GetGem());
        _game.Find("Finds/Grid/Diamonds");
        _game.ClickReturnHome();

        // With the task just paid, the next raid must have neither a task nor its note.
        _game.StartRaid(townLevel: 2);
        Assert.False(SptaskManager.HasTask || Scenes.Find<BattleUISptask>() != null);
        _game.OnServer((_, player) => Assert.Equal(diamonds + 5, player.Gem));

        int Plunder(int seed)
        {
            _game.StartRaid(townLevel: 2, seed);
            SceneObject note = Scenes.Find<BattleUISptask>()!.Object;
            _game.Click(note.FindChild("Background")!);
            _game.Run(0.3);
            Assert.True(note.LocalPosition.X > BattleUISptask.Out.X);
            _game.Deploy(AID_Footman, 1, 22, 80);
            _game.AwaitResult();
            // Read while the result is still shown, before the caller goes home and the task is
            // cleared.
            return SptaskManager.Task.GetProgress(out _);
        }
    }

    [Fact]
    public void A_running_activitys_task_is_fought_in_raids_counted_and_paid_and_the_next_one_follows()
    {
        const string Triumph = "5005";
        int diamonds = VZPlayerManager.Me.GetGem();
        _game.GiveArmy((AID_Footman, 160));
        int Raid(int seed)
        {
            _game.StartRaid(townLevel: 2, seed);
            _game.Deploy(AID_Footman, 1, 22, 80);
            _game.AwaitResult();
            // Has to be read before returning home, which ends the task in force.
            int progress = SptaskManager.Task.GetProgress(out _);
            _game.ClickReturnHome();
            return progress;
        }

        int first = Raid(seed: 1);
        Assert.InRange(first, 1, 3);
        _game.Click("BuildUI/PanelAdv/AnchorButtomRight/Grid/DailyTask");
        _game.Until(() => AcUI.Instance?.CurrentPage == AcUI.Page.Present);
        _game.Click($"DailyTaskUI/Menu/Items/{Triumph}");
        // The figures come from the server after the window opens, so the test waits until
        // progress on the first task has arrived.
        _game.Until(
            () => (AcUI.Instance!.GetSeletedActivity() as PresentActivity)?.SpActData is { Index: 0, Progress: > 0 },
            what: "the task's progress"
        );
        var shown = ((PresentActivity)AcUI.Instance!.GetSeletedActivity()!).SpActData!;
        // The window shows a share of the goal, which is 4: a progress of 3 reads as 0.75.
        Assert.Equal(first / 4f, shown.Progress);
        _game.GoBack();

        Assert.Equal(2 * first, Raid(seed: 2));
        _game.OnServer(
            (db, player) =>
            {
                var standing = db.Get<Vantor.Server.ActivityRecord>(player.Id).ActivityStandings[Triumph];
                // The finished task gives way to the one at index 1, which starts at 0, and the 5
                // diamonds are paid.
                Assert.Equal((1, 0, diamonds + 5), (standing.Task, standing.TaskProgress, player.Gem));
            }
        );
        Assert.Equal(diamonds + 5, VZPlayerManager.Me.GetGem());
    }

    [Fact]
    public void Diamonds_that_the_report_paying_a_task_carries_off_are_counted_once()
    {
        int diamonds = VZPlayerManager.Me.GetGem();
        _game.GiveArmy((AID_Footman, 160));
        _game.StartRaid(townLevel: 2, seed: 1);
        _game.Deploy(AID_Footman, 1, 22, 80);
        _game.AwaitResult();
        _game.ClickReturnHome();
        // Puts the task one short of its goal of 4 on the server, so that the next raid is sure to
        // finish it soon. It has to be done between the raids, as the next one starts from the
        // server's figure.
        _game.OnServer(
            (db, player) => db.Get<Vantor.Server.ActivityRecord>(player.Id).ActivityStandings["5005"].TaskProgress = 3
        );

        _game.StartRaid(townLevel: 2, seed: 2);
        _game.Deploy(AID_Footman, 1, 22, 80);
        // Waits until the goal is met, so that the reward and the spent diamond go into the same
        // end report.
        _game.Until(() => SptaskManager.Task.GetProgress(out int goal) >= goal, seconds: 120, what: "the task");
        // A diamond spent since the last report of progress, as gold bought for a search is, leaves with the end report.
        _game.Home.ChangeResource(Resource.RESOURCE_Diamond, -1, QVUtility.EXR(Resource.RESOURCE_Gold));
        _game.Surrender();
        _game.AwaitResult();
        int stored = 0;
        _game.OnServer((_, player) => stored = player.Gem);
        // Five earned and one spent make 4 more on both sides; counting the spent one twice would
        // give 3.
        Assert.Equal((diamonds + 4, diamonds + 4), (VZPlayerManager.Me.GetGem(), stored));
    }

    [Fact]
    public void An_achievement_shown_in_a_raid_leaves_its_task_note_clear()
    {
        _game.GiveArmy((AID_Footman, 40));
        _game.StartRaid(townLevel: 2, 1);
        SceneObject note = Scenes.Find<BattleUISptask>()!.Object;
        PopupAchievementUI popup = QVGlobal.instance.popupAchievement;
        popup.Play(new AchievementBasePreData { mId = 1, TouchedStep = 1 });
        _game.Run(1);
        // Drawn leaves out hidden widgets, so a popup that never appeared would have nothing to
        // overlap with. This check keeps the next one meaningful.
        Assert.True(popup.Object.ActiveSelf);
        Assert.False(Drawn(popup.Object.FindChild("Edge/Banner")!).Overlaps(Drawn(note)));
    }

    [Fact]
    public void An_achievement_shown_in_the_village_leaves_the_corner_arrow_clear_on_every_screen()
    {
        (int width, int height) = (Screen.Width, Screen.Height);
        SceneObject arrow = _game.Find("BuildUI/PanelAdv/AnchorButtomRight/Stretch");
        PopupAchievementUI popup = QVGlobal.instance.popupAchievement;
        // The screen size is static and outlives the test, so it is restored even when a check
        // fails.
        try
        {
            // At a height of 720 these widths give a narrow 4:3 screen, 16:9 and a very wide 7:3.
            foreach (int wide in (int[])[960, 1280, 1680])
            {
                Screen.Resize(wide, 720);
                popup.Play(new AchievementBasePreData { mId = 1, TouchedStep = 1 });
                _game.Run(1);
                Assert.True(popup.Object.ActiveSelf);
                // The plaque; the wreath's rays may shine past it.
                Assert.False(
                    Drawn(popup.Object.FindChild("Edge/Banner/Background")!).Overlaps(Drawn(arrow)),
                    $"{wide}"
                );
                // The popup has to be gone before the next width is tried, or the last showing
                // would still be running.
                _game.Until(() => !popup.Object.ActiveSelf, seconds: 10);
            }
        }
        finally
        {
            Screen.Resize(width, height);
        }
    }

    /// <summary>
    /// Joins the bounds of the visible widgets under the root, each moved by its object's matrix so
    /// that separate branches can be compared. Widgets without width or height are left out, and a
    /// root with none to show gives Extent.Empty.
    /// </summary>
    private static Extent Drawn(SceneObject root) =>
        root.GetAllInChildren<Widget>()
            .Where(widget => widget.Object.ActiveInTree && widget.LocalBounds.Size is { X: > 0, Y: > 0 })
            .Aggregate(Extent.Empty, (all, widget) => all.Join(widget.LocalBounds.Transform(widget.Object.Matrix)));

    [Fact]
    public void Every_task_that_the_server_sets_names_its_goal_and_every_kind_is_set()
    {
        HashSet<Type> kinds = [];
        foreach (var row in _game.Server.Context.Content.Json("server/raid-tasks.json")["tasks"]!.AsArray())
        {
            Sptask task = SptaskManager.Create(Json.TryDecodeObject(row!.ToJsonString())!);
            kinds.Add(task.GetType());
            // The kinds without a counter are one raid's feat, which their description states.
            if (task is Quorvane.Sptasks.TWC)
                Assert.Contains($"{row["sptt"]}", task.Desc);
            else
                Assert.DoesNotMatch(@"\?\?\?|\{|TK_|^$", task.Name + task.Desc);
        }
        int[] coded = [0, .. Enumerable.Range(1000, 81), 5100, 5101, 5102, 5103];
        // Collects the kinds that the known ids lead to, without SptaskUnknown; each must also
        // occur among the server's rows, so a kind added in code but never set there fails.
        var all = coded.Select(id => Create(id).GetType()).Where(kind => kind != typeof(SptaskUnknown)).ToHashSet();
        Assert.Empty(all.Except(kinds));
    }

    /// <summary>
    /// The task starts at 4 (spc) of 10 (sptt); first and second fill the two parameters, whose
    /// meaning depends on the id.
    /// </summary>
    private static Sptask Create(int id, QVObjectID first = 0, QVObjectID second = 0) =>
        SptaskManager.Create(
            new()
            {
                ["sptask"] = id,
                ["spinit"] = (int)first,
                ["spex"] = (int)second,
                ["sptt"] = 10,
                ["spc"] = 4,
            }
        );

    /// <summary>
    /// Save writes into the report it is given, so an empty one shows exactly what this task adds.
    /// </summary>
    private static JsonObject Saved(Sptask task)
    {
        JsonObject report = [];
        task.Save(report);
        return report;
    }
}
