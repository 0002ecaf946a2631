/*
 * Calls the arena's rules directly with small inputs and compares what they return, without
 * starting a game session. Most cases sit on both sides of a limit, so a shifted boundary shows up
 * as one failing row. The line-up tests work on the shared player state instead: Hire puts heroes
 * into Me.heroDict, and their calls build on one another, so their order matters.
 */
namespace Vantor.Tests.Screens.Arena;

/// <summary>The arena's rules that need no field: its rows, badges, verdicts and line-up.</summary>
public sealed class ArenaRuleTests : PlayerFixture
{
    /// <summary>
    /// The elements are rank, player id, name, score, earlier rank and guild. Six elements with
    /// "Rome" still give no guild; the seventh must be there too, though its value is not compared.
    /// </summary>
    [Theory]
    [InlineData("[4, \"g\", \"Ann\", 900, 6]", 4, 6, null)]
    [InlineData("[4, \"g\", \"Ann\", 900, 6, \"Rome\"]", 4, 6, null)]
    [InlineData("[4, \"g\", \"Ann\", 900, 6, \"Rome\", 3]", 4, 6, "Rome")]
    public void ABoardRowReadsItsGuildOnlyFromSevenElements(string json, int rank, int before, string? guild)
    {
        FALeaderboardData row = FALeaderboardData.Read(Json.Decode(json))!;
        Assert.Equal(
            (rank, "g", "Ann", 900, before, guild),
            (row.mRank, row.mPlayerGUID, row.mPlayerName, row.mScore, row.mSRank, row.mEmpireName)
        );
    }

    /// <summary>
    /// One element too few, a rank given as text, an id given as a number, a score given as an
    /// array, and an object in place of an array: each gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("[4, \"g\", \"Ann\", 900]")]
    [InlineData("[\"4\", \"g\", \"Ann\", 900, 6]")]
    [InlineData("[4, 5, \"Ann\", 900, 6]")]
    [InlineData("[4, \"g\", \"Ann\", [900], 6]")]
    [InlineData("{\"rank\": 4}")]
    public void ABoardRowOfTheWrongShapeIsSkipped(string json) =>
        Assert.Null(FALeaderboardData.Read(Json.Decode(json)));

    [Fact]
    public void ARecentBattleIsATextOfAnArrayAndAnythingElseIsSkipped()
    {
        // The leading -1 marks the player as defender, 0 as attacker. The array comes as text that
        // Read decodes itself, which is why a ready JsonList is refused below.
        FARecentBattleData defended = FARecentBattleData.Read("[-1, \"g\", \"Ann\", -20, 1800000000]")!;
        Assert.Equal((true, -20, 1_800_000_000L), (defended.mIsDefender, defended.mScore, defended.mTime));
        Assert.False(FARecentBattleData.Read("[0, \"g\", \"Ann\", 20, 5]")!.mIsDefender);
        Assert.All(
            new object?[] { "[0, \"g\", \"Ann\"", "not json", "{}", 12, null, new JsonList() },
            bad => Assert.Null(FARecentBattleData.Read(bad))
        );
    }

    /// <summary>
    /// A segment includes its upper end: 800 is still FARank11 and 801 is FARank12, which also
    /// takes the ranks far beyond. The title's number runs one behind the badge's.
    /// </summary>
    [Theory]
    [InlineData(1, "FARank01", "IBT_FARank00")]
    [InlineData(2, "FARank02", "IBT_FARank01")]
    [InlineData(3, "FARank03", "IBT_FARank02")]
    [InlineData(800, "FARank11", "IBT_FARank10")]
    [InlineData(801, "FARank12", "IBT_FARank11")]
    [InlineData(99999, "FARank12", "IBT_FARank11")]
    public void ARankFallsInTheFirstSegmentThatReachesIt(int rank, string badge, string title)
    {
        Assert.Equal(badge, FARank.Badge(rank));
        Assert.Equal(L.GetString(title), FARank.Title(rank));
    }

    /// <summary>
    /// A last rank of 0 stands for no row yet, so rank 1 follows it without a gap. From 5 to 7 rank
    /// 6 is missing, so dots appear.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 4, true)]
    [InlineData(4, 5, false)]
    [InlineData(5, 7, true)]
    public void DotsStandBetweenRowsOnlyWhereRanksAreMissing(int last, int rank, bool dots) =>
        Assert.Equal(dots, FALeaderboard.Jumps(last, rank));

    /// <summary>
    /// Win00 needs the full 100 against 0; 99.5 falls to Win01. With three stars, gaps of 60, 50
    /// and 4 give Win01, the plain win and Win02. With none, gaps of 60, 40 and 2 give Loss00, the
    /// plain loss and Loss01, as does a tie at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 100, "IBT_PVPWin00")]
    [InlineData(3, 0, 99.5f, "IBT_PVPWin01")]
    [InlineData(3, 10, 70, "IBT_PVPWin01")]
    [InlineData(3, 20, 70, "IBT_PVPWin")]
    [InlineData(3, 40, 44, "IBT_PVPWin02")]
    [InlineData(0, 80, 20, "IBT_PVPLoss00")]
    [InlineData(0, 42, 40, "IBT_PVPLoss01")]
    [InlineData(0, 60, 20, "IBT_PVPLoss")]
    [InlineData(0, 0, 0, "IBT_PVPLoss01")]
    public void TheVerdictNamesTheKindOfVictoryOrDefeat(int stars, float enemy, float friend, string key) =>
        Assert.Equal(key, PvPResultUI.CalcScoreText(stars, enemy, friend));

    [Fact]
    public void TheChineseVerdictsTellTotalFromNarrow()
    {
        L.SetLanguage("CN");
        Assert.Equal(
            ("完胜", "险胜", "惨败", "惜败"),
            (L.IBT_PVPWin00, L.IBT_PVPWin02, L.IBT_PVPLoss00, L.IBT_PVPLoss01)
        );
        // The language is shared state, so it is set back for the tests that follow.
        L.SetLanguage("EN");
    }

    /// <summary>
    /// 5 of 10 is 0.5, which whole-number division would turn into 0. A start of 0 divides by 1,
    /// and 5 / 1 is then held at 1, as is 12 / 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 10, 0.5f)]
    [InlineData(12, 10, 1)]
    public void AStrengthBarDividesAsFloatsAndASideOfNoneByOne(int now, int start, float bar) =>
        Assert.Equal(bar, PvPBattleUI.Bar(now, start));

    /// <summary>
    /// The result is an index into the enemies, not a position: own position 2 against { 0, 4, 5 }
    /// gives 2, the enemy standing at 5.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 5 }, 0)]
    [InlineData(2, new[] { 0, 4, 5 }, 2)]
    [InlineData(0, new[] { 2 }, 0)]
    [InlineData(4, new[] { 2, 3 }, 1)]
    public void AHeroGoesForTheEnemyItsPositionPrefers(int own, int[] enemies, int index) =>
        Assert.Equal(index, VZPVPSceneManager.PreferredIndex(own, enemies));

    [Fact]
    public void TheCameraFramesTheTrueBoundsOfTheHeroes()
    {
        // The order is least x, greatest x, least z, greatest z. The single hero at (1, 0, 1)
        // shows that the bounds start from a hero and not from the origin.
        Assert.Equal(new Vector4(0, 5, -2, 3), VZPVPSceneManager.Bounds([new(5, 0, 3), new(0, 0, -2)]));
        Assert.Equal(new Vector4(1, 1, 1, 1), VZPVPSceneManager.Bounds([new(1, 0, 1)]));
        Assert.Null(VZPVPSceneManager.Bounds([]));
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(40, 12)]
    [InlineData(70, 12)]
    public void ATokenCallsItsBracketCutTimesTheScaleAndNoMoreThanTheCap(int level, int troops)
    {
        var token = (RecallConfig)ItemAssets.Instance.getItemConfig("5010015");
        Assert.Equal(troops, PvPLineup.Troops(token, level));
    }

    [Fact]
    public void AHeroTakesOnePositionAndMovesOrLeavesItAndAFormationBeyondTheTableReadsAsTheFirst()
    {
        HeroData a = Hire(QVObjectID.HID_Centurion),
            b = Hire(QVObjectID.HID_Athena);
        Assert.True(PvPLineup.Place(a, 2));
        Assert.False(PvPLineup.Place(a, 4));
        Assert.True(PvPLineup.Place(b, 2));
        // -1 means no position: a ends with none, not at 4, and b holds 2.
        Assert.Equal((-1, 2), (a.PvPPos, b.PvPPos));
        PvPLineup.Place(a, 0);
        // Swapping with an empty position simply moves a from 0 to 5. The next swap has both ends
        // filled, so a comes to 2 and b to 5.
        PvPLineup.Swap(0, 5);
        PvPLineup.Swap(5, 2);
        Assert.Equal((2, 5), (a.PvPPos, b.PvPPos));
        PvPLineup.Remove(2);
        Assert.Equal(1, PvPLineup.Placed);

        b.PvPFormID = 99;
        Assert.Equal(0, PvPLineup.FormOf(b));
        // The next formation counts from the 0 that 99 reads as, so it is 1 and not 100.
        PvPLineup.NextForm(b);
        Assert.Equal(1, b.PvPFormID);
    }

    [Fact]
    public void ASkillDroppedOnAFilledSlotTakesItsPlaceAndNoneGoesTwice()
    {
        List<string> skills = PvPLineup.Skills;
        skills.Clear();
        Assert.True(PvPLineup.PlaceSkill("6010001", null));
        Assert.True(PvPLineup.PlaceSkill("6010002", null));
        Assert.False(PvPLineup.PlaceSkill("6010001", null));
        Assert.True(PvPLineup.PlaceSkill("6010003", null));
        Assert.False(PvPLineup.PlaceSkill("6010004", null));
        Assert.True(PvPLineup.PlaceSkill("6010005", "6010002"));
        // The third call fails as a repeat, the fifth because three skills fill the slots. 6010005
        // then pushes out 6010002 and stands at the end of the list, not at the old index.
        Assert.Equal(["6010001", "6010003", "6010005"], skills);
    }

    private static HeroData Hire(QVObjectID id)
    {
        var hero = new HeroData { objectID = id, level = 1 };
        Me.heroDict[id] = hero;
        return hero;
    }
}
