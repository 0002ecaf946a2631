/*
 * Checks how content tables are loaded and how their lookups answer at the edges of a range,
 * together with ranks, leader gifts and the guild cache. The tables and the cache are static state
 * shared between tests, so the constructor, which xUnit runs anew before each case, loads the
 * tables again. Tests that clear tables, switch the language or fill the cache must put that state
 * right themselves. Expected values come partly from the real content, so editing a table can
 * change what is right here.
 */
using Blo;

namespace Vantor.Tests.Data;

public class LookupTests
{
    public LookupTests() => ContentTables.Load();

    [Fact]
    public void A_reset_makes_every_slot_load_its_table_again()
    {
        // Two reads giving the same object show that the slot keeps its table, which is what makes
        // the NotSame check after the reset meaningful.
        var before = QVUtility.GetAvatarPredefinedData();
        Assert.Same(before, QVUtility.GetAvatarPredefinedData());

        GameDataLoader.Clear();
        // Between Clear and the next Load the name is unknown, and the loader answers null instead
        // of throwing.
        Assert.Null(GameDataLoader.Load<AvatarPredefinedData>("Avatars"));
        ContentTables.Load();

        Assert.NotSame(before, QVUtility.GetAvatarPredefinedData());
        // A known name asked for as the wrong type is an error, unlike an unknown name, which
        // gives null.
        Assert.Throws<InvalidCastException>(() => GameDataLoader.Load<LogoData>("Avatars"));
    }

    /// <summary>
    /// The cases are a framework class, a game class that is no table, and a table's short name
    /// under another namespace. Each must fail in Build with the same message.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("Vantor.Data.GameDataLoader")]
    [InlineData("Other.LogoData")]
    public void A_type_name_selects_nothing_but_a_table(string typeName) =>
        Assert.Equal("_CFT", Assert.Throws<InternalException>(new PackageEntry("A", typeName, "{}").Build).Message);

    [Fact]
    public void Each_family_picks_its_level_row_by_its_own_rule()
    {
        // Buildings clamp: level 99 gives the last row. A decoration gives null past its rows
        // instead, so callers can't treat the two alike.
        var buildings = QVUtility.GetBuildingPredefinedData();
        Assert.Equal(12, buildings.GetMaxLevel(QVObjectID.BID_Wall));
        Assert.Same(buildings.wall.upgradeData[^1], buildings.GetUpgradeData(QVObjectID.BID_Wall, 99));
        Assert.Null(buildings.GetMaxLevelDataByTownHall(QVObjectID.BID_Temple, 1));
        Assert.Null(QVUtility.GetDecorationPreData().GetUpgradeData(QVObjectID.DID_Ship, 2));

        var archer = QVUtility.GetAvatarPredefinedData().archer;
        // Troop levels count from 1 (level 1 is row 0), and a level past the end clamps to the
        // last row.
        Assert.Equal([archer.upgradeData[0], archer.upgradeData[^1]], new[] { 1, 99 }.Select(archer.GetUpgradeData));

        // Stars 0 and 19 share row 0, 20 starts row 1 and 59 is in row 4. Star 60 doesn't clamp
        // but falls back to row 0.
        var hero = QVUtility.GetHeroPreData().zeus;
        Assert.Equal(
            [0, 0, 1, 4, 0],
            new[] { 0, 19, 20, 59, 60 }.Select(star => Array.IndexOf(hero.upgradeData, hero.GetUpgradeData(star)))
        );

        // The argument is a zero-based index, one below the level: index 19 is level 20 and still
        // fits limit 20, index 20 moves on to limit 40, and index 60 gives null.
        var skill = QVUtility.GetSkillPreData().aurora;
        Assert.Equal([20, 40, null], new[] { 19, 20, 60 }.Select(index => skill.GetUpgradeData(index)?.limitLevel));

        // This one takes the level itself, so 5 fits limit 5 and 6 moves on to 10. Level 99 gives
        // the row with limit 20, not null.
        var cure = QVUtility.GetAvaterSkillPreData().cure;
        Assert.Equal([5, 10, 20], new[] { 5, 6, 99 }.Select(level => cure.GetUpgradeData(level).limitLevel));
    }

    [Fact]
    public void A_freshly_read_table_answers_its_first_question()
    {
        // Builds a table straight from its file, past the loader, so the asserted call is the
        // first made on that object and can't lean on anything an earlier call prepared. The cast
        // goes through object because C# has no direct conversion to an unconstrained T.
        static T Fresh<T>(string name) =>
            (T)(object)PackageEntry.FromFile(Path.Combine(ContentTables.Folder, name + ".json")).Build();

        Assert.Equal(12, Fresh<BuildingPredefinedData>("Buildings_Multi").GetMaxLevel(QVObjectID.BID_Wall));
        Assert.Equal(27, Fresh<BuildingPredefinedData>("Buildings_Multi").GetAllData().Count);
        Assert.Equal(5, Fresh<AvatarPredefinedData>("Avatars").GetMaxLevelIndex(QVObjectID.AID_Archer));
        Assert.Equal(60, Fresh<HeroPredefinedData>("Heroes").GetMaxLevel(QVObjectID.HID_Zeus));
    }

    [Fact]
    public void A_battle_refuses_a_building_level_that_it_does_not_know()
    {
        // While a battle exists, the call that otherwise clamps level 99 to the last row throws
        // and names the id and level.
        using var battle = new Sandbox();
        ContentTables.Load();

        var error = Assert.Throws<ObjectNotDefinedException>(() =>
            QVUtility.GetBuildingPredefinedData().GetUpgradeData(QVObjectID.BID_Wall, 99)
        );
        Assert.Equal("BID_Wall:99", error.Message);
    }

    /// <summary>
    /// Thresholds are inclusive: level 3 already allows 2 and names 5 as the next step. Past the
    /// last step, at level 20, the requirement stays at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(3, 2, 5)]
    [InlineData(20, 4, 10)]
    public void An_allowance_names_the_level_that_raises_it(int level, int count, int requirement) =>
        Assert.Equal(
            (count, requirement),
            (new BuildingCountPreData().GetCount(level), new BuildingCountPreData().GetRequirement(level))
        );

    /// <summary>
    /// Ranks 1 to 25 run through classes of five steps, counted down from Ⅴ to Ⅰ: rank 13 has class
    /// (13-1)/5 = 2 and step (13-1)%5 = 2, which is Ⅲ. Rank 27 has no step, and an unknown rank
    /// gives empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "No ranking")]
    [InlineData(1, "BRONZE Ⅴ")]
    [InlineData(25, "DIAMOND Ⅰ")]
    [InlineData(27, "KING")]
    [InlineData(40, "")]
    public void Tournament_ranks_have_a_class_and_a_step(int rank, string text) =>
        Assert.Equal(text, TournamentAssets.GetRankText(rank));

    /// <summary>Chinese writes a rank's class and step as one word, as English does not.</summary>
    [Theory]
    [InlineData(1, "青铜Ⅴ")]
    [InlineData(13, "黄金Ⅲ")]
    [InlineData(26, "大师")]
    public void A_chinese_rank_joins_its_class_and_step(int rank, string text)
    {
        L.SetLanguage(L.SimplifiedChinese);
        try
        {
            Assert.Equal(text, TournamentAssets.GetRankText(rank));
        }
        finally
        {
            // The language is static, so without this a failed assertion would leave Chinese on
            // for tests that expect English.
            L.SetLanguage(L.DefaultLanguage);
        }
    }

    /// <summary>
    /// Codes, levels and counts are parallel lists. The first case pairs two of each into two
    /// items, and the second has no items but stays a gift. The third, with one level for two codes
    /// and no gem, loses even the id passed in.
    /// </summary>
    [Theory]
    [InlineData("""{"local":"A","reward":{"gem":5,"item":{"item_code":"1,2","level":"0,3","num":"1,4"}}}""", 7, 2)]
    [InlineData("""{"local":"A","reward":{"gem":5}}""", 7, 0)]
    [InlineData("""{"local":"A","reward":{"item":{"item_code":"1,2","level":"0","num":"1,4"}}}""", 0, 0)]
    public void A_malformed_leader_gift_is_empty(string json, int id, int items)
    {
        var gift = EmpireLeaderGiftData.Parse("7", (JsonObject)Json.Decode(json)!);
        Assert.Equal((id, items), ((int)gift.configId, gift.items.Length));
    }

    [Fact]
    public void The_guild_cache_keeps_a_guild_searchable_after_its_page_is_dropped()
    {
        EmpireDataCache.Clear();
        for (int i = 0; i < 12; i++)
            EmpireDataCache.CacheData(new GuildRankData { UnionID = $"{i}", UnionName = $"Rome {i}" });
        // The two members listed here are what the search below reports as MemberCount, even after
        // the page itself is removed.
        EmpireDataCache.CacheData(
            GuildBaseInfo.Create("1", "Rome 1", 0)!,
            new GuildDetailData { Description = "Ave", guildMemberDetail = [new(), new()] }
        );

        var page = new GuildDetailData();
        // GetDetail fills the caller's object and tells by its result whether a page was found.
        Assert.True(EmpireDataCache.GetDetail("1", page));
        Assert.Equal("Ave", page.Description);
        EmpireDataCache.RemoveGuildDetailData("1");

        Assert.False(EmpireDataCache.GetDetail("1", page));
        // The search ignores case and stops at 10 of the 12 matching guilds. No match gives null,
        // not an empty list.
        var found = EmpireDataCache.SearchData("ROM")!;
        Assert.Equal((10, 2), (found.Count, found[1].MemberCount));
        Assert.Null(EmpireDataCache.SearchData("Gaul"));
    }
}
