/*
 * Checks how event data is read and reckoned: rank brackets, reward tables, pictures, the list of
 * events, step bars, box counts and merged level rewards. The tests build small inputs by hand,
 * pass them to the game's own parsers or helpers and compare what comes out, without clicking
 * through a window. Ranks count from 1 and brackets include both their ends. The list test shares
 * one Activities object between replies, so its reads have to run in the order given.
 */
namespace Vantor.Tests.Events;

public sealed class ActivityDataTests : Village.VillageTest
{
    /// <summary>
    /// The UID is built from the rank, so rows of different ranks are different players.
    /// </summary>
    private static ActivityRankPlayer Row(int rank, int score) =>
        new()
        {
            Rank = rank,
            Score = score,
            UID = $"r{rank}",
        };

    [Fact]
    public void Brackets_group_ranks_by_steps_and_rewards_and_ignore_bounds_that_no_table_should_hold()
    {
        // Scores 35 and 30 both reach the third step and 25 the second, so ranks 1 and 2 share a
        // bracket although a reward table has a bound at 3. Ranks 4 to 10 have no rows but still
        // get a bracket, with no players in it.
        var rd = new ActivityRankData
        {
            StepScores = [10, 20, 30],
            RankPlayers = [Row(1, 35), Row(2, 30), Row(3, 25)],
            RatableRankRewards = ActivityRankReward.ToRatableRankRewards(
                Json.TryDecodeObject("""{ "10": { "gem": 5 } }""")
            ),
            SpecialRankRewards = ActivityRankReward.ToSpecialRankRewards(
                (JsonList)
                    Json.Decode("""[[1, 10, 2, { "gem": 1 }], [1, 3, 1, { "gem": 2 }], [1, 2147483647, 0, {}]]""")!
            ),
        };
        // The entry reaching to 2147483647 is dropped, and the two left come out with the nearer
        // end first, although the input names 10 before 3.
        Assert.Equal([(1, 3), (1, 10)], rd.SpecialRankRewards.Select(entry => (entry.Start, entry.End)));

        var brackets = AcUI.LBH.CreateList(rd, 10);
        Assert.Equal(
            [(1, 2, 3, 2), (3, 3, 2, 1), (4, 10, 2, 0)],
            brackets.Select(b => (b.start, b.end, b.step, b.players.Count))
        );

        // A bound far beyond any board costs no more than the ranks that have rows.
        var far = new ActivityRankData { StepScores = [], RankPlayers = [Row(1, 5)] };
        far.RatableRankRewards = [new(1, ActivityRankData.MostRanks, [])];
        Assert.Equal(
            (1, ActivityRankData.MostRanks),
            AcUI.LBH.CreateList(far, ActivityRankData.MostRanks).Select(b => (b.start, b.end)).Single()
        );
    }

    [Fact]
    public void Rewards_brackets_and_pictures_read_only_what_is_well_formed()
    {
        // In an array the place is the rank: the first entry covers rank 1, the second rank 2.
        Assert.Equal(
            [(1, 1), (2, 2)],
            ActivityRankReward
                .ToRatableRankRewards(Json.Decode("""[{ "gem": 1 }, { "gem": 2 }]"""))
                .Select(b => (b.Start, b.End))
        );
        // In an object the key is the last rank covered, and a bracket starts after the one before
        // it. The keys are sorted as numbers: 3 gives 1 to 3, then 10 gives 4 to 10.
        Assert.Equal(
            [(1, 3), (4, 10)],
            ActivityRankReward
                .ToRatableRankRewards(Json.TryDecodeObject("""{ "10": {}, "3": {} }"""))
                .Select(b => (b.Start, b.End))
        );
        // An amount that is no number leaves a "?" reward of 0 in its place, while the entry after
        // it is still read.
        Assert.Equal(
            [new ActivityReward("?", 0), new ActivityReward("gem", 4)],
            ActivityReward.ToRewards(Json.TryDecodeObject("""{ "x": "?", "gem": 4 }"""))!
        );
        Assert.Equal([new ActivityReward("?", 0)], ActivityReward.ToRewards(Json.Decode("[1]"))!);
        Assert.Null(ActivityReward.ToRewards(5));

        Assert.Null(ActivityBGData.Parse("[1, 2]"));
        // With no height given, y falls back to 280.
        Assert.Equal(
            (280f, "sea"),
            ActivityBGData.Parse("""{ "path": "sea" }""") is { } bg ? (bg.y, (string)bg.data!) : default
        );
        foreach (string bad in (string[])["../gsvc", "a/b", "", new string('a', 65), "x.png"])
            Assert.False(ActivityBGData.IsPlainName(bad), bad);
    }

    [Fact]
    public void A_list_reply_keeps_entries_across_replies_and_leaves_out_what_is_malformed()
    {
        long now = QVGlobal.ServerTimeStamp;
        var lists = new Activities();
        // Of the five entries two survive. "5001x" is read as 5001 and, having both a start and a
        // past, is listed twice; "5010" is still to come. Dropped are an ID without leading
        // digits, a value that is no object, and a coming time already gone by.
        var reply = Json.TryDecodeObject(
            $$"""
            {
              "5001x": { "start": {{now - 10}}, "turn": 4, "past": {{now - 99}} },
              "ab12": { "start": {{now}} },
              "5005": 7,
              "5009": { "come": {{now - 1}} },
              "5010": { "come": {{now + 60}} }
            }
            """
        )!;
        EvtGetActiviyBrief.Read(lists, reply);
        var present = Assert.IsType<PresentActivity>(Assert.Single(lists.Present!));
        // The past entry carries the turn before the present one, 4 - 1 = 3.
        Assert.Equal((5001, 4, 3), ((int)present.GetID(), present.Turn, Assert.Single(lists.Past!).Turn));
        Assert.Equal("5010", Assert.Single(lists.Coming!).ID);

        present.GetRankData().Score = 77;
        EvtGetActiviyBrief.Read(lists, reply);
        // The same object has to come back, or the rank data held on it would be lost with each
        // reply.
        Assert.Same(present, lists.Present![0]);
        EvtGetActiviyBrief.Read(lists, new JsonObject());
        Assert.True(lists is { Past: null, Present: null, Coming: null });
    }

    [Theory]
    [InlineData(new[] { 100, 200, 300 }, 150, 1.5f)]
    [InlineData(new[] { 100, 200, 300 }, 200, 2f)]
    [InlineData(new[] { 100, 200, 300 }, 50, 0.5f)]
    [InlineData(new[] { 100, 200, 300 }, 900, 3f)]
    public void The_score_stands_between_the_steps_it_lies_between(int[] steps, int score, float at)
    {
        // Each step takes an equal share c of a bar 550 wide. A score of 150 is halfway from step
        // 1 (100) to step 2 (200), hence 1.5 shares; 50 is half of the first share, and 900 stops
        // at the last step.
        float c = 550f / steps.Length;
        Assert.Equal(c * at, PresentActivityPage.ProgressX(steps, score, c), 3);
    }

    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0, 10 }, false)]
    [InlineData(new[] { 20, 10 }, false)]
    [InlineData(new[] { 10, 10 }, false)]
    [InlineData(new[] { 10, 20 }, true)]
    public void Only_positive_rising_steps_make_a_step_bar(int[] steps, bool usable)
    {
        // There are as many rewards as steps, so the scores alone decide the result.
        var act = new PresentActivity { StepRewards = [.. steps.Select(_ => new ActivityStepReward(1, null))] };
        act.GetRankData().StepScores = steps;
        Assert.Equal(usable, act.HasUsableSteps);
    }

    [Theory]
    [InlineData(5, 0, 0, 0, 0)]
    [InlineData(10, 0, 0, 2, 1)]
    [InlineData(25, 0, 0, 5, 1)]
    [InlineData(25, 2, 1, 3, 0)]
    [InlineData(99, 4, 1, 5, 1)]
    public void The_boxes_left_are_those_of_the_steps_reached_less_those_taken(
        int score,
        int randTaken,
        int stepTaken,
        int rand,
        int step
    )
    {
        ActivityReward[] box = [new()];
        // A score of 25 reaches two steps: 2 + 3 = 5 random boxes and one step box, as the second
        // step has none. With 2 and 1 taken, 3 and 0 are left.
        var act = new PresentActivity
        {
            StepRewards = [new(2, box), new(3, null), new(4, box)],
            RandBox = randTaken,
            StepBox = stepTaken,
        };
        act.GetRankData().StepScores = [10, 20, 30];
        act.GetRankData().Score = score;
        Assert.Equal((rand, step), AcUI.GetRemainBoxCount(act));
    }

    [Fact]
    public void Level_rewards_merge_the_levels_since_the_last_claim()
    {
        // Levels 4 to 10 are unclaimed. The gem falls due at each of those seven levels, and the
        // item at multiples of 5, so at 5 and 10: two of them, merged into one entry.
        var entry = new WelfareData
        {
            mCurScore = 10,
            mReceiveScore = 3,
            mConfigData = new WelfareConfigData
            {
                data =
                [
                    new() { requireScore = 1, gem = 1 },
                    new() { requireScore = 5, items = [new() { item_code = "X", item_num = 1 }] },
                ],
            },
        };
        var items = new List<WelfareRewardItem>();
        var merged = WelfareGradeRankCard.Merge(entry, items);
        Assert.Equal((7, "X", 2), (merged.gem, Assert.Single(items).item_code, items[0].item_num));
    }
}
