/*
 * Checks the mission card, the force row and the guild ranking as widgets built straight under one
 * camera root. The constructor refills the shared CityWar2Data singleton; the card and row tests
 * then edit its status, times or tasks and read back texts and flags. A card picks up such edits
 * on the next Driver.Step, while a row is given Init again after a change. The ranking page
 * instead gets its guilds handed to AfterInit.
 */
using Vantor.Wars;

namespace Vantor.Tests.Wars;

/// <summary>The force missions' cards and rows as the war's phase and the tasks change under them.</summary>
public sealed class ForceWarMissionTests : PlayerFixture
{
    private readonly SceneObject _root = WidgetCamera.Create(null, "Camera", layer: 5, depth: 0).Object;

    /// <summary>
    /// CityWar2Data is reached through a static Instance, so it is cleared before InitWorld fills
    /// it: the tests count on an empty task list and on no battle having ended yet. With FORCE_ID
    /// at two, tasks held by FCID_TWO are the claimable ones.
    /// </summary>
    public ForceWarMissionTests()
    {
        CityWar2Data.Clear();
        Me.FORCE_ID = QVObjectID.FCID_TWO;
        CityWar2Data.Instance.InitWorld(
            [
                .. CityWar2PredefinedData
                    .Instance.m_Maps[0]
                    .m_Cities.Select(row => new JsonObject { ["id"] = (double)row.m_Id }),
            ],
            0,
            out _
        );
    }

    private static ForceTaskData Task(int city, QVObjectID holder, int medals = 7) =>
        new()
        {
            cityID = city,
            curForce = holder,
            curMedal = medals,
        };

    /// <summary>
    /// Phase and end time are set before Init, with the end 90 seconds ahead so that a countdown is
    /// running. Both are global: a later call also moves the phase for cards made earlier in the
    /// same test.
    /// </summary>
    private CW2ForceTaskCard Card(ForceTaskData task, CityWar2Data.Status status)
    {
        (CityWar2Data.Instance.mWarStatus, CityWar2Data.Instance.mBattleEndTime) = (status, Now + 90);
        var card = WyxUIUtility.CreateUI<CW2ForceTaskCard>(null, _root);
        card.Init(task);
        return card;
    }

    [Fact]
    public void The_claim_opens_between_battles_only_to_the_holder_and_comes_back_after_a_battle_phase()
    {
        // Before the season's first battle has ended there is nothing to claim, and no failure either.
        var early = Card(Task(5, QVObjectID.FCID_TWO), CityWar2Data.Status.Ready);
        Assert.Equal((true, false, false, false), (early.ClaimShown, early.CanClaim, early.Succeeded, early.Failed));

        var held = Card(Task(5, QVObjectID.FCID_TWO), CityWar2Data.Status.War);
        // Seven medals pay 3, half of them rounded down.
        Assert.Equal((false, "3"), (held.ClaimShown, held.RewardText));
        Assert.StartsWith(L.CW_EndBattle2[..5], held.TimeText);

        // The window stays open into the pause: the claim stands again.
        (CityWar2Data.Instance.mWarStatus, CityWar2Data.Instance.mBattleEnded) = (CityWar2Data.Status.Ready, true);
        // The card is not initialised again; the step alone makes it read the new phase.
        Driver.Step();
        Assert.Equal((true, true, L.CW_TaskGet), (held.CanClaim, held.Succeeded, held.ClaimText));

        held.AfterReward(CW2Reply.Granted);
        Driver.Step();
        Assert.Equal((false, false, L.TK_AleadyGetReward), (held.CanClaim, held.Succeeded, held.ClaimText));

        // The phase is the same as for the first card, but mBattleEnded is now true, so a task in
        // another force's hands counts as failed rather than undecided.
        var lost = Card(Task(6, QVObjectID.FCID_ONE), CityWar2Data.Status.Ready);
        Assert.Equal((true, false, true), (lost.ClaimShown, lost.CanClaim, lost.Failed));

        CityWar2Data.Instance.mBattleEndTime = Now - 1;
        Driver.Step();
        Assert.Equal(L.MSG_WAITING, lost.TimeText);
    }

    [Fact]
    public void A_card_writes_its_labels_only_when_the_shown_second_changes()
    {
        var card = Card(Task(5, QVObjectID.FCID_TWO), CityWar2Data.Status.Ready);
        int writes = card.Writes;
        Driver.Step(30);
        Assert.Equal(writes, card.Writes);
        QVGlobal.SetServerTime(Now + 1);
        Driver.Step(30);
        // One write for the new second, however many updates fall within it.
        Assert.Equal(writes + 1, card.Writes);
    }

    [Fact]
    public void Force_rows_read_unknown_for_tasks_the_season_lacks()
    {
        var row = WyxUIUtility.CreateUI<ForceRankCard>(null, _root);
        row.Init(QVObjectID.FCID_ONE);
        Assert.Equal([L.CW_Unknow, L.CW_Unknow], new[] { row.StatusText(0), row.StatusText(1) });

        CityWar2Data.Instance.Tasks.Add(Task(5, QVObjectID.FCID_ONE));
        row.Init(QVObjectID.FCID_ONE);
        Assert.Equal((L.CW_Occupy, L.CW_Unknow), (row.StatusText(0), row.StatusText(1)));
        Assert.Equal(CityWar2Data.Instance.City(5)!.Name, row.TaskCityText(0));
        // The same task, seen from a force that does not hold city 5, reads as contested.
        row.Init(QVObjectID.FCID_THREE);
        Assert.Equal(L.CW_OnWar, row.StatusText(0));

        // Slot 1 now has a task, but id 9999 leads to no city, so the name falls back to the
        // unknown text.
        CityWar2Data.Instance.Tasks.Add(Task(9999, QVObjectID.FCID_ONE));
        row.Init(QVObjectID.FCID_ONE);
        Assert.Equal(L.CW_Unknow, row.TaskCityText(1));
    }

    [Fact]
    public void A_ranking_numbers_its_guilds_and_names_the_leaders_it_has()
    {
        var page = CW2RankMain.Add(_root, (0, 0, 740, 508));
        page.Object.SetActive(true);
        page.Init(QVObjectID.FCID_ONE);
        Assert.Equal(L.CW_Nobody, page.KingName(0));
        page.AfterInit(
            true,
            [
                new()
                {
                    unionName = "First",
                    bossName = "Ann",
                    unionScore = 90,
                },
                new() { unionName = "Second", bossName = "Bo" },
            ]
        );
        Assert.Equal(["1", "2"], page.Rows.Select(row => row.Object.FindChild("No")!.Get<UILabelEx>()!.Text));
        // Two guilds leave the third leader's place on its placeholder.
        Assert.Equal(("Ann", "Bo", L.CW_Nobody), (page.KingName(0), page.KingName(1), page.KingName(2)));
        var backgrounds = page.Rows.Select(row => row.Object.FindChild("Background")!.Get<Image>()!.Color).ToList();
        // Colours go by the zero-based index, so the row numbered 1 takes the even one.
        Assert.Equal([EmpireDetailCardUI.evenBGColor, EmpireDetailCardUI.oddBGColor], backgrounds);
    }
}
