/*
 * Fills the CityWar2Data singleton from hand-made replies and checks what it keeps, corrects or
 * refuses. The constructor loads the content tables, which give the cities and their links, and
 * clears the singleton. A world has to be built by InitWorld before a user record can be applied,
 * because positions and paths are checked against its cities. HP, force strengths and the
 * minimap's view and colours are checked as plain calculations.
 */
using Vantor.Wars;
using JsonObject = CustomPlugins.JsonObject;

namespace Vantor.Tests.Wars;

/// <summary>The force war's model as replies fill it: the world, the player's state, strengths and HP.</summary>
public sealed class ForceWarDataTests
{
    public ForceWarDataTests()
    {
        ContentTables.Load();
        CityWar2Data.Clear();
    }

    /// <summary>
    /// Rows are in order of city id, which starts at 1, so city n is found at Table[n - 1].
    /// </summary>
    private static CW2CityPredefinedData[] Table => CityWar2PredefinedData.Instance.m_Maps[0].m_Cities;

    /// <summary>
    /// Numbers are stored as doubles, the form the readers are given throughout these tests. The
    /// status field holds the time of the last attack, not a code.
    /// </summary>
    private static JsonObject City(int id, int force = -1, long attacked = 0) =>
        new()
        {
            ["id"] = (double)id,
            ["power_id"] = (double)force,
            ["status"] = (double)attacked,
        };

    private static List<JsonObject> AllCities() => [.. Table.Select(row => City(row.m_Id))];

    [Fact]
    public void A_world_is_stored_only_when_its_links_resolve_and_foreign_ids_are_skipped()
    {
        var data = CityWar2Data.Instance;
        Assert.Equal(CityWar2Data.WorldBuild.Empty, data.InitWorld([], 0, out _));

        // Without its second city, other cities link to one that is not there. The build must then
        // store nothing at all, not a partial world.
        var broken = AllCities();
        broken.RemoveAt(1);
        Assert.Equal(CityWar2Data.WorldBuild.BrokenLinks, data.InitWorld(broken, 0, out _));
        Assert.Null(data.mWorlds[0]);

        var cities = AllCities();
        // These ids lie just below and just past the table, below zero, and at 65541, which would
        // pass for city 5 if cut to 16 bits.
        cities.AddRange([City(0), City(Table.Length + 1), City(1 << 16 | 5), City(-3)]);
        // City 2 comes a second time, and the later entry decides its owner and state without
        // adding a city. An attack 180 seconds old still counts, and one of 181 does not.
        cities.Add(City(2, force: 2, attacked: CityWar2Data.Now - 180));
        Assert.Equal(CityWar2Data.WorldBuild.Built, data.InitWorld(cities, 0, out var world));
        Assert.Equal(Table.Length, world!.mCities.Count);
        Assert.Equal(QVObjectID.FCID_TWO, world.mCities[2].mForceID);
        Assert.Equal(CW2CityData.CityStatus.BeAttack, world.mCities[2].mCityStatus);
        Assert.Equal(PlayerData.NoForce, world.mCities[1].mForceID);
        Assert.Equal(Table[0].m_Connections, world.mCities[1].m_ConnectedCities.Select(c => c.mCityId));

        // The set of cities is fixed; later lists only change owners.
        Assert.NotNull(data.InitWorldWithServerData([City(3, force: 0), City(4, force: 7)], 0));
        Assert.Equal(PlayerData.NoForce, world.mCities[3].mForceID);
        Assert.Equal(PlayerData.NoForce, world.mCities[4].mForceID);
        Assert.Equal(CW2CityData.CityStatus.Normal, CityWar2Data.CheckCityStatus(CityWar2Data.Now - 181));
    }

    [Fact]
    public void The_user_record_resumes_a_walk_and_rejects_positions_off_the_map()
    {
        var data = CityWar2Data.Instance;
        data.InitWorld(AllCities(), 0, out _);
        long now = CityWar2Data.Now;
        int next = Table[0].m_Connections[0];
        // The second step must not lead back to city 1, so that the start, the next stop and the
        // target are three different cities.
        int after = Table[next - 1].m_Connections.First(c => c != 1);
        var user = new JsonObject
        {
            ["status"] = 1.0,
            ["pos"] = 1.0,
            ["hp"] = 12345.0,
            ["rc_ts"] = (double)(now + 500),
            ["mv_ts"] = (double)(now - 3),
            ["path"] = new JsonList { (double)next, (double)after },
        };
        // Server time and the local clock are passed apart. The walk began 3 seconds before server
        // now, which on a local clock of 100 is 97.
        Assert.True(data.ApplyUser(user, now, realNow: 100));
        var me = data.mPlayerData!;
        Assert.Equal(CW2PlayerStatus.City, me.mServerPlayerStatus);
        Assert.Equal([1, next, after], me.mPathList);
        Assert.True(me.isAvaterMove);
        Assert.Equal((1, next, after), (me.avaterMoveStartCity, me.avaterMoveEndCity, me.avaterMoveTargetCity));
        Assert.Equal(97, me.mLastWalkTime);
        // HP of 12345 is held to the full 10000, and a recovery time 500 seconds ahead is pulled
        // back to now.
        Assert.Equal((10000, now), (me.mLastRecoverHP, me.mLastRecoverTime));

        // A known city with no link to city 1 only cuts the path: the record is accepted and the
        // player stands still. Negative HP becomes 0, and a missing recovery time counts as now.
        int stranger = Enumerable.Range(2, Table.Length - 1).First(c => !Table[0].m_Connections.Contains(c));
        user["path"] = new JsonList { (double)stranger };
        user.Remove("rc_ts");
        user["hp"] = -4.0;
        Assert.True(data.ApplyUser(user, now, 100));
        Assert.Equal([1], me.mPathList);
        Assert.False(me.isAvaterMove);
        Assert.Equal((0, now), (me.mLastRecoverHP, me.mLastRecoverTime));

        // Here the position or the path names a city that does not exist, and the whole record is
        // refused.
        foreach (var (pos, path) in new[] { (0, 2), (Table.Length + 1, 2), (1, 500), (1, -1) })
        {
            user["pos"] = (double)pos;
            user["path"] = new JsonList { (double)path };
            Assert.False(data.ApplyUser(user, now, 100));
        }
    }

    /// <summary>
    /// For example 2000 + 2 * 100 = 2200, while 9990 + 200 is held to 10000. In the fourth row 10 *
    /// 1,800,000,000 no longer fits in 32 bits and would wrap before the cap is applied.
    /// </summary>
    [Theory]
    [InlineData(2000, 2, 100, 2200)]
    [InlineData(9990, 2, 100, 10000)]
    [InlineData(0, 10, 0, 0)]
    [InlineData(500, 10, 1_800_000_000L, 10000)]
    [InlineData(500, int.MaxValue, 1_800_000_000L, 10000)]
    public void HP_regenerates_in_64_bits_up_to_full(int last, int rate, long elapsed, int expected)
    {
        long now = 1_800_000_000L;
        Assert.Equal(expected, CW2HP.Regenerate(last, now - elapsed, rate, now));
        var me = new CW2PlayerData();
        // A report dated 60 seconds ahead must not take HP away for negative time: the HP stays
        // and the time becomes now.
        me.ReportHP(last, now + 60);
        me.Regenerate(now, rate);
        Assert.Equal((now, last), (me.mLastRecoverTime, me.mCurHP));
    }

    [Fact]
    public void Strengths_are_relative_to_the_weakest_force()
    {
        var data = CityWar2Data.Instance;
        // A null sa leaves the key out of the reply, and a negative score marks its force with
        // status -1.
        JsonObject Powers(double ss, double? sa, params double[] scores)
        {
            var reply = new JsonObject { ["ss"] = ss, ["powers"] = new JsonList() };
            if (sa is { } a)
                reply["sa"] = a;
            foreach (double s in scores)
                reply.GetList("powers")!.Add(new JsonObject { ["score"] = s, ["status"] = s < 0 ? -1.0 : 1.0 });
            return reply;
        }
        (JsonObject Reply, float[] Scores)[] cases =
        [
            (Powers(100, 100, 100, 250, 400), [0, 1.5f, 2]),
            (Powers(0, 100, 250, 350, 600), [0.5f, 1.5f, 2]),
            (Powers(100, 0, 100, 250, 400), [0, 0, 0]),
            (Powers(100, null, 100, 250, 400), [0, 0, 0]),
            (Powers(0, 100, 150), [1.5f, 0, 0]),
        ];
        foreach (var (reply, scores) in cases)
        {
            data.ApplyPowers(reply);
            Assert.Equal(scores, data.forceData!.Select(f => f.score));
            // There are three entries in fixed order even when the reply lists one power.
            Assert.Equal(
                [QVObjectID.FCID_ONE, QVObjectID.FCID_TWO, QVObjectID.FCID_THREE],
                data.forceData!.Select(f => f.forceID)
            );
        }
        data.ApplyPowers(Powers(0, 100, -5, 100, 100));
        Assert.True(data.GetForceData(QVObjectID.FCID_ONE)!.IsDefeated);
        Assert.Null(data.GetForceData(PlayerData.NoForce));
    }

    /// <summary>
    /// Half the view, 40 by 30, must fit inside the edge: 216 + 40 and 226 + 30 both come to 256. A
    /// point already inside, such as y = 10, is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-250, 10, -216, 10)]
    [InlineData(300, -255, 216, -226)]
    public void A_tap_near_the_minimaps_edge_keeps_the_whole_view_inside(float x, float y, float ex, float ey) =>
        Assert.Equal(new Vector2(ex, ey), CW2MiniMap.ClampView(new(x, y), new(80, 60)));

    [Theory]
    [InlineData(QVObjectID.FCID_ONE)]
    [InlineData(QVObjectID.FCID_TWO)]
    [InlineData(QVObjectID.FCID_THREE)]
    public void A_forces_minimap_mark_has_the_hue_of_its_banner(QVObjectID force)
    {
        // The hue is just the strongest channel, with ties going to red and then green, so shades
        // may differ as long as the same channel leads.
        static int Hue(Color c) =>
            c.R >= c.G && c.R >= c.B ? 0
            : c.G >= c.B ? 1
            : 2;
        Assert.Equal(Hue(CW2MiniMapIcon.ColorOf(force)), Hue(CW2MiniMapIcon.MiniMapColorOf(force)));
    }
}
