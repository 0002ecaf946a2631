namespace Vantor.Tests.Wars;

/// <summary>The city war's model: building worlds from city lists, the reach of a guild, the tax estimate.</summary>
public sealed class CityWarDataTests : IDisposable
{
    private const string Guild = "g1";
    private readonly GameSession _game = GameSession.Start();

    public void Dispose() => _game.Dispose();

    private static JsonObject City(int key, string? guild = null, long held = 0, int npc = 0) =>
        new()
        {
            ["id"] = key,
            ["hold_name"] = guild is null ? "" : "mate" + key,
            ["hold_town"] = 5,
            ["union_info"] = guild is null ? new JsonList() : new JsonList { guild, "Guild " + guild, 30 },
            ["curr_life"] = 5000,
            ["hold_ts"] = held,
            ["is_npc"] = npc,
        };

    /// <summary>World 0 with every city in the list, those given held by the player's guild.</summary>
    private static CWWorldData World(IEnumerable<int> guildHeld, int own = -1, long held = 0)
    {
        var me = VZPlayerManager.Me.MyEmpire;
        (me.HasGuild, me.UnionID, me.JoinTime) = (true, Guild, 0);
        var set = guildHeld.ToHashSet();
        var data = CityWarData.Instance;
        var list = new JsonList();
        for (int i = 1; i <= 30; i++)
            list.Add(City(i, set.Contains(i) ? Guild : null, held));
        var world = data.InitWorldWithServerData(list, 0)!;
        data.mCurrentWorld = world;
        data.mPlayerData = new CWPlayerData
        {
            mOccupiedCityId = own,
            mOccupiedCity = own > 0 ? world.mCities[own] : null,
        };
        return world;
    }

    [Fact]
    public void AListWithForeignKeysOrABrokenLinkBuildsNoWorld()
    {
        var data = CityWarData.Instance;
        JsonList bad = [City(1 << 16 | 3), City(31), City(0), "not a table", new JsonObject { ["hold_name"] = "x" }];
        Assert.Null(data.InitWorldWithServerData(bad, 0));
        // City 2 links to 1, 3, 5 and 6; without them the world would be half linked.
        Assert.Null(data.InitWorldWithServerData([City(1), City(2)], 0));
        Assert.Null(data.mWorlds[0]);

        var world = World([]);
        Assert.Equal(30, world.mCities.Count);
        Assert.Same(world, data.InitWorldWithServerData([City(1, Guild)], 0));
        Assert.Equal(30, world.mCities.Count);
        Assert.True(world.mCities[1].IsCollegueOccupied);
        Assert.False(CityWarData.GetCityData(1 << 16 | 1, out var other) || other is not null);
    }

    [Fact]
    public void AGuildReachesFromItsVillagesOrFromTheOwnCityThroughItsCities()
    {
        // 8 and 12 are villages and 15 a stronghold of the guild; 19 and 16 border 15, 27 borders none of them.
        var world = World([8, 12, 15]);
        int[][] Reach(int key) => [.. world.mCities[key].ReachPath!];
        Assert.Equal(
            [
                [2],
            ],
            Reach(2)
        );
        Assert.Equal(
            [
                [12, 15, 19],
            ],
            Reach(19)
        );
        Assert.Equal(
            [
                [12, 16],
                [12, 15, 16],
            ],
            Reach(16)
        );
        Assert.Empty(Reach(27));

        world = World([8, 12, 15], own: 8);
        Assert.Null(world.mCities[8].ReachPath);
        Assert.Equal(
            [
                [8, 9],
                [8, 12, 9],
            ],
            Reach(9)
        );
        Assert.Equal(
            [
                [8, 12, 15, 19],
            ],
            Reach(19)
        );
        Assert.Empty(Reach(2));
    }

    [Fact]
    public void AGuildHoldingTheWholeMapStopsEachSearchAtItsLimitAndKeepsTheFirstPath()
    {
        var world = World(Enumerable.Range(1, 29), own: 1);
        var paths = world.mCities[30].ReachPath!;
        Assert.InRange(paths.Count, 2, CWCityData.MaxPaths);
        foreach (var path in paths)
        {
            Assert.Equal((1, 30), (path[0], path[^1]));
            Assert.All(
                path.Zip(path[1..]),
                step => Assert.Contains(step.Second, world.mCities[step.First].mPredefinedData.m_Connections)
            );
        }
        // Depth first in link order from the attacked city: the first path is the one a full search finds first.
        Assert.Equal([1, 4, 8, 11, 15, 18, 22, 25, 27, 30], paths[0]);
    }

    [Fact]
    public void TheTaxCountsTheStepsOfTheWindowScaledForMatesAndNeverItemsOrHolders()
    {
        long now = QVGlobal.ServerTimeStamp;
        var world = World([1, 2], own: 1, held: now - 100 * 3600);
        world.mCities[2].mIsNPC = false;
        var player = CityWarData.Instance.mPlayerData!;
        player.mLastTaxAllTime = now - 2 * 3600 - 1;
        // Two steps of a village long held: gold and food 4000 and red 20 each; a mate's city counts a fifth.
        int[] own = [8000, 8000, 40];
        int[] mate = [1600, 1600, 8];
        Assert.Equal(own.Zip(mate, (a, b) => a + b), player.ComputeTax());

        world.mCities[2].mIsNPC = true;
        Assert.Equal(own, player.ComputeTax());

        player.mLastTaxAllTime = now - 3 * 86400;
        Assert.Equal(24 * 4000, player.ComputeTax()![0]);

        VZPlayerManager.Me.MyEmpire.HasGuild = false;
        player.mOccupiedCity = null;
        Assert.Null(player.ComputeTax());
    }
}
