/*
 * Checks the rules on the player's own numbers and on the lists drawn from them: currency, levels,
 * reporting, sales, ranks and guild standing. Most tests set state through Me or Hub and read it
 * back through another method, so the order of calls within a test is part of what is checked. The
 * clock stands at Now, which the fixture sets, and times are given relative to it.
 */
namespace Vantor.Tests.Data;

public class PlayerDataTests : PlayerFixture
{
    [Fact]
    public void Spent_diamonds_wait_for_the_sync_and_do_not_outlive_the_player()
    {
        Me.GUID = "same";
        Me.InitGem(100);
        Me.AddGem(-30, 0);
        Me.AddGem(20, 0);
        // Only the spending shows: 100 - 30 = 70, with 30 waiting to be synced. The gain of 20
        // changes neither number.
        Assert.Equal((70, 30, true), (Me.GetGem(), Me.GetAddGem(), Me.NeedUpdateGem));
        Me.SetCheckGem();
        Assert.Equal((70, 0), (Me.GetCheckGem(), Me.GetAddGem()));

        Me.AddGem(-5, 0);
        // The 5 just spent is still waiting on Me, yet a new player object with the same GUID
        // starts from zero.
        Assert.Equal(0, new MePlayerData { GUID = "same" }.GetAddGem());
    }

    [Fact]
    public void Gold_and_trophies_stop_at_zero_and_a_battle_result_applies_once()
    {
        Me.InitGold(200);
        Me.AddGold(-500, 0);
        Me.InitAcheivePoint(20);
        // Fixes the 20 trophies as the base for battle results. Each result is applied to that
        // base and replaces the one before, so -50 gives 0 and a later 5 gives 20 + 5 = 25, not 5.
        Me.InitBattleAcheivePoint();
        Me.SetBattleAcheivePoint(-50);
        Assert.Equal((0, 0), (Me.GetGold(), Me.GetAcheivePoint()));
        Me.SetBattleAcheivePoint(5);
        Assert.Equal(25, Me.GetAcheivePoint());
    }

    [Fact]
    public void Research_shield_tutorial_and_guild_technology_keep_to_their_ranges()
    {
        Me.PreInitSoldierLevel();
        // One past the airship lies outside the soldier range, so the 9 is not kept and the level
        // reads as 1 below. The spell set to 0 also reads as 1, while a building id gives 0.
        Me.InitSoldierLevel(QVObjectID.AID_Airship + 1, 9);
        Me.AddSoldierLevel(QVObjectID.AID_Farmer, 1);
        Me.InitMagicLevel(QVObjectID.TMID_Meteor, 0);
        Assert.Equal(
            [0, 1, 1, 1, 1],
            new[]
            {
                Me.GetSoldierLevel(QVObjectID.BID_SmallCastle),
                Me.GetSoldierLevel(QVObjectID.AID_Worker),
                Me.GetSoldierLevel(QVObjectID.AID_Airship),
                Me.GetSoldierLevel(QVObjectID.AID_Airship + 1),
                Me.GetMagicLevel(QVObjectID.TMID_Meteor),
            }
        );
        // Raising the farmer must not mark the soldier levels for sending.
        Assert.False(Me.NeedUpdateSoldierLevel);

        // A time of 1000 reads back as 940, which is 60 less, while 0 reads as 60 and not as a
        // negative time.
        Assert.Equal([60, 940], new[] { 0, 1000 }.Select(time => ShieldAfter(time)));

        Me.InitTutorial(5);
        // A lower step is ignored, so 5 stays and nothing is to be sent. The value -1 is accepted
        // although it is lower.
        Me.SetTutorial(3);
        Assert.Equal((5, false), (Me.GetTutorial(), Me.NeedUpdateTutorial));
        Me.SetTutorial(-1);
        Assert.Equal((-1, true), (Me.GetTutorial(), Me.NeedUpdateTutorial));

        // With no technology list yet, the first call has to create one. The second call updates
        // the same entry, so the length stays 1 while the level becomes 3.
        Me.UnionInfo.TeckData = null;
        Me.SetEmpireSkillLevel(EmpireTeckType.TeckTrain, 2);
        Me.SetEmpireSkillLevel(EmpireTeckType.TeckTrain, 3);
        Assert.Equal((1, 3), (Me.UnionInfo.TeckData!.Length, Me.GetEmpireSkillLevel(EmpireTeckType.TeckTrain)));
    }

    private static int ShieldAfter(int time)
    {
        Me.InitShieldTime(time);
        return Me.GetShieldTime();
    }

    /// <summary>
    /// The reason has to suit the direction of the change: 60 is reported for a loss of 300 but
    /// gives null for a gain of 300.
    /// </summary>
    [Theory]
    [InlineData(300, 16, "42AC02")]
    [InlineData(-16384, 30, "50808001")]
    [InlineData(-300, 60, "32AC02")]
    [InlineData(-5, 20, "46FB")]
    [InlineData(300, 60, null)]
    [InlineData(-300, 10, null)]
    public void Gold_usage_is_reported_once_under_its_reason(int change, int reason, string? bytes)
    {
        Me.AddGold(change, reason);
        // ResetUsage returns Base64, so the expected bytes are converted to the same form. Reading
        // also empties the report, which is why the second call gives null.
        Assert.Equal(bytes is null ? null : Convert.ToBase64String(Convert.FromHexString(bytes)), Me.ResetUsage());
        Assert.Null(Me.ResetUsage());
    }

    [Fact]
    public void Reporting_needs_a_level_no_ban_and_somebody_new()
    {
        (Me.GUID, Me.Level) = ("me", 14);
        // Level 14 is refused and 15 is enough. A null id asks about the player's own right alone,
        // with nobody named.
        Assert.False(Me.CheckIndicter(null, false));
        Me.Level = 15;
        Me.AddIndicted("known");
        Assert.Equal(
            [true, true, false, false],
            new[] { null, "new", "me", "known" }.Select(id => Me.CheckIndicter(id, false))
        );
        // A limit of -1 refuses although it is below the clock, and a limit in the future refuses
        // too. A limit equal to Now has already run out.
        Assert.Equal(
            [false, false, true],
            new[] { -1, Now + 1, Now }.Select(limit =>
            {
                Me.IndicterLimit = limit;
                return Me.CheckIndicter("new", false);
            })
        );
    }

    [Fact]
    public void Sales_become_discounts_that_run_strictly_inside_their_times()
    {
        // Sales start one second before the clock unless told otherwise. The last one below starts
        // at Now itself, which is not yet inside its time.
        string Sale(int type, int target, int value, int valueType = 1, int start = Now - 1) =>
            $$"""{"type":{{type}},"tar":{{target}},"vt":{{valueType}},"val":{{value}},"start":{{start}},"end":{{Now + 9}}}""";
        string[] sales =
        [
            Sale(1, 3, 80),
            Sale(1, 129, 7, 0),
            Sale(2, 1, 50),
            Sale(4, 7, 1),
            Sale(5, 6, 1, 0),
            Sale(3, 0, 9, 1, Now),
        ];
        Hub.eventDataList = DiscntEventData.ReadSales((JsonList)Json.Decode($"[{string.Join(',', sales)}]")!);

        Assert.Equal(4, Hub.eventDataList.Length);
        // Value type 1 is a percentage still to be paid: 80% of 101 is 80.8, charged as 81. Value
        // type 0 is the price itself, hence 7 for 801. No sale covers 204, so it keeps the full
        // 101.
        Assert.Equal([81, 101, 7], new[] { 203, 204, 801 }.Select(id => Hub.GetTrainDiscount((QVObjectID)id, 101)));
        // Half of 7 is 3.5, charged as 4.
        Assert.Equal(4, Hub.GetHeroDiscoverDiscount(QVObjectID.HID_Zeus, 7));
        Assert.True(Hub.eventDataList[^1].isCurEvent);
        Assert.Null(Hub.GetChallengeDiscount());

        // A boost sale is a share of the boost's price, not a price of its own.
        Hub.eventDataList = DiscntEventData.ReadSales((JsonList)Json.Decode($"[{Sale(4, 6, 50)}]")!);
        Assert.Equal((6, null), (Hub.GetSpeedUpDiscount(true, 12), Hub.GetSpeedUpDiscount(false, 12)));
    }

    /// <summary>
    /// The number passed in is the share still paid. English shows what is saved, 100 - 70 = 30,
    /// while Chinese shows the paid share in tenths, so 85 becomes 8.5.
    /// </summary>
    [Theory]
    [InlineData("EN", 70, "30% discount!")]
    [InlineData("CN", 70, "7折")]
    [InlineData("CN", 85, "8.5折")]
    public void A_sales_tip_reads_its_share_in_the_way_of_its_language(string language, int paid, string tip)
    {
        L.SetLanguage(language);
        try
        {
            Assert.Equal(tip, string.Format(L.DAILY_HeroRecoverTips, DiscntEventData.ShareText(paid)));
        }
        finally
        {
            // The language is shared by the whole process, so it is put back even when the
            // assertion fails.
            L.SetLanguage("EN");
        }
    }

    /// <summary>
    /// The ranks come in unsorted and leave sorted. Ranks 3 and 4 are both missing, yet they make a
    /// single null row.
    /// </summary>
    [Fact]
    public void A_jump_in_the_ranks_leaves_a_gap() =>
        Assert.Equal(
            [1, 2, null, 5, 6],
            PlayerRankData
                .WithGaps(new[] { 6, 1, 5, 2 }.Select(rank => new PlayerRankData { Rank = rank }))
                .Select(row => row?.Rank)
        );

    // A league or guild list must start at rank 1; a player list may start anywhere.
    [Theory]
    [InlineData(null, new[] { 3, 4, 6 }, "3 4 - 6")]
    [InlineData(0, new[] { 3, 4, 6 }, "- 3 4 - 6")]
    [InlineData(0, new[] { 1, 2 }, "1 2")]
    public void Rank_gaps_follow_the_rank_before(int? rankBefore, int[] ranks, string shown) =>
        Assert.Equal(
            shown,
            string.Join(
                ' ',
                RankGaps
                    .Insert(ranks.Select(rank => new PlayerRankData { Rank = rank }), row => row.Rank, rankBefore)
                    .Select(row => row?.Rank.ToString() ?? "-")
            )
        );

    /// <summary>
    /// Points stay whole through six days and are gone at fourteen. The rows between fit an even
    /// fall of 12.5 a day: 87.5 gives 88 and 12.5 gives 12.
    /// </summary>
    [Theory]
    [InlineData(6, 100)]
    [InlineData(7, 88)]
    [InlineData(13, 12)]
    [InlineData(14, 0)]
    public void An_absent_members_points_fade(int daysAway, int points)
    {
        var member = new GuildMemberDetailData { ReputationPoint = 100, LastLeftTime = Now - daysAway * 86400 };
        member.WeighPoints(guildRepute: 1, Now);
        Assert.Equal(points, member.APc);
    }

    /// <summary>
    /// The first row uses up its total exactly: 400 + 200 + 100 + 25 = 725. With two members the
    /// first takes 40 and the last the remaining 60. A lone member still gets only 40 of the 100.
    /// </summary>
    [Theory]
    [InlineData(35, 725, "40*10 20*10 10*10 5*5")]
    [InlineData(3, 50, "40*1 10*1 0*1")]
    [InlineData(2, 100, "60*1 40*1")]
    [InlineData(1, 100, "40*1")]
    public void The_guilds_points_are_shared_by_standing_and_the_rest_goes_to_the_last(
        int members,
        int total,
        string shares
    )
    {
        List<GuildMemberDetailData> rows =
        [
            .. Enumerable.Range(0, members).Select(_ => new GuildMemberDetailData { APc = 100 }),
        ];
        EvtUnionOpEvent.SortMembers(rows, total);
        Assert.Equal(
            shares,
            string.Join(
                " ",
                rows.GroupBy(row => row.APc)
                    .OrderByDescending(group => group.Key)
                    .Select(group => $"{group.Key}*{group.Count()}")
            )
        );
    }

    /// <summary>A card's place is its standing by honour; being online only decides between equals, in the own guild.</summary>
    [Theory]
    [InlineData("mine", "Veteran(offline,3094) Sabor(online,60) Rider(online,40) Scout(offline,40)")]
    [InlineData("other", "Veteran(offline,3094) Sabor(online,60) Scout(offline,40) Rider(online,40)")]
    public void Members_stand_by_honour_and_the_online_go_first_among_equals(string guild, string order)
    {
        (Me.UnionInfo.HasGuild, Me.UnionInfo.UnionID) = (true, "mine");
        GuildMemberDetailData Member(string name, bool online, int honour) =>
            new()
            {
                NickName = name,
                UnionID = guild,
                ReputationPoint = honour,
                LastLeftTime = online ? GuildMemberDetailData.OnlineNow : Now - 3600,
            };
        // Scout is listed before Rider on purpose. In the own guild the sort has to swap these
        // equals, and in another guild they stay as listed.
        List<GuildMemberDetailData> rows =
        [
            Member("Sabor", true, 60),
            Member("Scout", false, 40),
            Member("Veteran", false, 3094),
            Member("Rider", true, 40),
        ];
        EvtUnionOpEvent.SortMembers(rows, 0);
        Assert.Equal(
            order,
            string.Join(
                " ",
                rows.Select(row =>
                    $"{row.NickName}({(row.LastLeftTime == 1 ? "online" : "offline")},{row.ReputationPoint})"
                )
            )
        );
    }

    /// <summary>
    /// Moving from job 1 to 2 needs a free elder seat: with 6 elders it is offered, with 7 it is
    /// not. Moving from 2 to 3 is not held back by full seats. Own jobs 3 and 2 can offer nothing
    /// in these rows.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 6, 2)]
    [InlineData(4, 1, 7, 0)]
    [InlineData(4, 2, 7, 3)]
    [InlineData(3, 2, 0, 0)]
    [InlineData(2, 1, 0, 0)]
    public void Promotion_depends_on_both_jobs_and_the_free_seats(int ownJob, int job, int elders, int offered)
    {
        (Me.UnionInfo.HasGuild, Me.UnionInfo.Job, Hub.guildDetail.ElderCount) = (true, ownJob, elders);
        // ToJob is worked out from the player's own job and the elder count, so both are set
        // before it is read.
        Assert.Equal(offered, new GuildMemberDetailData { Job = job }.ToJob);
    }
}
