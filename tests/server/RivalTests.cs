/*
 * Checks the rival towns that Rivals.Make plans from a content table, a town level and a seed, and
 * the rivals that a player's search deals out. The planning tests make towns directly, measure
 * them against TownRules, and compare plans as JSON text, because the same level and seed must
 * give the same town. The search tests go through the API as a logged-in player and then read the
 * match kept in the Raiding record. Each test case starts a server of its own, so nothing stored
 * carries over from one to the next.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public class RivalTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 10)];

    /// <summary>
    /// Plans eight towns of one level and holds each to the level's limits: no two footprints
    /// overlap, counts and building levels stay within TownRules, and the walls close off the
    /// stores.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Rivals_are_lawful_varied_and_keep_their_stores_behind_walls(int level)
    {
        using var server = new TestServer();
        var content = server.Server.Context.Content;
        var rules = new TownRules(content, level);
        // Add returns false for a text already in the set, so two of the eight seeds giving the
        // same buildings fail the test.
        var layouts = new HashSet<string>();
        for (var seed = 0; seed < 8; seed++)
        {
            var rival = Rivals.Make(content, level, seed);
            Assert.True(layouts.Add(JsonSerializer.Serialize(rival.Buildings)));
            // A lookup gives an empty sequence for a kind the town lacks, where a dictionary would
            // throw; the wall and store checks below rely on that.
            var sites = rival.Buildings.ToLookup(
                it => (int)it["build_type"]!,
                it => At((int)it["build_type"]!, (int)it["position"]!)
            );
            // Heroes are not among the buildings, so their posts are added here as areas of their
            // own. Every area is broken into cells, and one cell shared by two areas makes the
            // distinct count fall short.
            var cells = sites
                .SelectMany(kind => kind)
                .Concat(rival.Heroes.Select(hero => At(Kinds.HeroPost, hero.Position)))
                .SelectMany(area => area.Cells)
                .ToList();
            Assert.Equal(cells.Count, cells.Distinct().Count());
            Assert.All(cells, cell => Assert.True(Area.Middle(38, 38).Holds(cell)));
            // Obstacles are left out because only the other kinds are held to an allowance for the
            // level.
            Assert.All(
                sites.Where(kind => kind.Key is < Kinds.FirstObstacle or > Kinds.LastObstacle),
                kind => Assert.InRange(kind.Count(), 1, rules.Allowed(kind.Key))
            );
            Assert.All(
                rival.Buildings,
                it => Assert.InRange((int)it["level"]!, 1, rules.TopLevel((int)it["build_type"]!))
            );
            Assert.InRange(rival.Heroes.Count, level >= 5 ? 1 : 0, rules.HeroPosts);

            var outside = Flood([.. sites[Kinds.Wall]]);
            // At level 1 only the town center has to stand behind walls; from level 2 the gold
            // storage and the barn must too.
            int[] sheltered = level == 1 ? [Kinds.TownCenter] : [Kinds.TownCenter, Kinds.GoldStorage, Kinds.Barn];
            Assert.DoesNotContain(
                sheltered.SelectMany(kind => sites[kind]).SelectMany(area => area.Cells),
                outside.Contains
            );
        }
        Assert.Contains(JsonSerializer.Serialize(Rivals.Make(content, level, 0).Buildings), layouts);

        // A position packs two coordinates into one number: 3 * Area.Grid + 7 unpacks to 7 and 3.
        // The side is given twice because each footprint is square.
        Area At(int kind, int position) =>
            new(position % Area.Grid, position / Area.Grid, rules.Side(kind), rules.Side(kind));
    }

    [Fact]
    public void A_rival_planned_again_is_the_same_whatever_an_earlier_caller_did_to_its_copy()
    {
        using var first = new TestServer();
        using var second = new TestServer();
        var made = Rivals.Make(first.Server.Context.Content, 6, 42);
        // The plan is written out as text before the copy is spoiled; written later, it would hold
        // the 99s and the comparison would mean nothing.
        var plan = JsonSerializer.Serialize(made);
        (made.Heroes[0].Level, made.TroopLevels[0], made.Gold) = (99, 99, -1);
        made.Buildings[0]["level"] = 99;
        Assert.Equal(plan, JsonSerializer.Serialize(Rivals.Make(second.Server.Context.Content, 6, 42)));

        // A test's own table is planned from, not the plan of the files.
        var content = second.Server.Context.Content;
        // With one first name and one last name for either sex, the name can only be OnlyOne.
        // Level 6 and seed 42 were planned from this same content just above, so a plan remembered
        // despite the new table would show here.
        content.OverrideFile(
            "nicknames.json",
            new JsonObject
            {
                ["preName"] = new JsonArray("Only"),
                ["afterNameFemale"] = new JsonArray("One"),
                ["afterNameMale"] = new JsonArray("One"),
            }
        );
        Assert.Equal("OnlyOne", Rivals.Make(content, 6, 42).Name);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, false, false)]
    [InlineData(4, false, false)]
    [InlineData(5, true, false)]
    [InlineData(8, true, false)]
    public void Only_grown_towns_hold_ambushes_and_every_tower_of_their_level_and_every_town_of_level_two_a_garrison(
        int level,
        bool grown,
        bool alwaysGarrisoned
    )
    {
        using var server = new TestServer();
        var content = server.Server.Context.Content;
        var rules = new TownRules(content, level);
        var rivals = Enumerable.Range(0, 12).Select(seed => Rivals.Make(content, level, seed)).ToList();
        var records = rivals.SelectMany(rival => rival.Buildings).ToList();

        // The pattern fails for a missing, null or empty list, so only towns with at least one
        // garrisoned building count.
        var garrisoned = rivals.Count(rival =>
            rival.Buildings.Exists(it => it["solider_list"] is JsonArray { Count: > 0 })
        );
        // Out of twelve towns the bounds are 0 to 0 at level 1, 12 to 12 at level 2, 1 to 11 at
        // levels 3 and 4, and 1 to 12 at levels 5 and 8.
        Assert.InRange(
            garrisoned,
            alwaysGarrisoned ? 12
                : level == 1 ? 0
                : 1,
            alwaysGarrisoned || grown ? 12
                : level == 1 ? 0
                : 11
        );
        // A missing field reads as null, and null > 0 is false. A grown level needs one ambush
        // somewhere among the twelve towns, not one in each.
        Assert.Equal(grown, records.Exists(it => (int?)it["ambc"] > 0));
        var towers = rivals[0].Buildings.Count(it => (int)it["build_type"]! == Kinds.ArcherTower);
        // A town not yet grown has the towers of the level below: level 4 is held to the allowance
        // of level 3, and level 1 to its own.
        Assert.Equal(rules.Allowed(Kinds.ArcherTower, grown ? level : Math.Max(1, level - 1)), towers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_lone_player_mostly_meets_rivals_of_their_own_level_and_experience_and_none_two_above(int level)
    {
        const int Exp = 2400;
        using var server = new TestServer();
        var player = server.Login();
        server.Edit(player, it => (it.TownLevel, it.Exp) = (level, Exp));
        var rivals = Enumerable
            .Range(0, 10)
            .Select(_ =>
            {
                player.Call("api.searchOpponent");
                return server.Read<Raiding>(player).Match!.Rival!;
            })
            .ToList();

        var levels = rivals.ConvertAll(it => it.TownLevel);
        // The range is cut off at levels 1 and 10, so level 1 allows 1 to 2, level 4 allows 3 to 5
        // and level 10 allows 9 to 10.
        Assert.All(levels, it => Assert.InRange(it, Math.Max(1, level - 1), Math.Min(10, level + 1)));
        // With ten rivals, at least six must be of the player's own level.
        Assert.True(levels.Count(it => it == level) > levels.Count / 2);
        // The match names the rival and Make plans the town, whose experience must lie between
        // 1920 and 2880.
        Assert.All(rivals, it => Assert.InRange(it.Make(server.Server.Context.Content).Exp, 0.8 * Exp, 1.2 * Exp));
    }

    [Fact]
    public void The_rivals_of_an_account_that_has_none_drawn_yet_repeat_with_the_server_seed()
    {
        // An account from before its rivals were drawn has no seed for them; the server's dice give it one.
        int FirstRival()
        {
            using var server = new TestServer();
            var player = server.Login();
            server.Server.Context.Store.Transact(db => db.Remove<Raiding>(player.Uid));
            player.Call("api.searchOpponent");
            return server.Read<Raiding>(player).Match!.Rival!.Seed;
        }
        // Each call starts a new server, so equal seeds cannot come from a stored row.
        Assert.Equal(FirstRival(), FirstRival());
    }

    [Fact]
    public void A_resident_of_a_grown_town_keeps_heroes_that_his_visitors_see()
    {
        using var server = new TestServer();
        var visitor = server.Login();
        // ToList runs inside the transaction because Select is lazy and would otherwise call
        // db.Get after it had ended.
        var residents = server.Server.Context.Store.Transact(db =>
            db.Get<Residents>("residents").Ids.Select(db.Get<Player>).ToList()
        );
        var grown = residents.Where(resident => resident.TownLevel >= 5).ToList();
        // Assert.All passes on an empty list, so this makes sure that there is a grown town to
        // check.
        Assert.NotEmpty(grown);
        Assert.All(
            grown,
            resident =>
                Assert.NotEmpty(visitor.Call("api.getRoleVar", new { uid = resident.Id })["hero_list"]!.AsArray())
        );
    }

    /// <summary>
    /// Collects the cells that can be reached from the grid's corner without crossing a wall. Only
    /// walls stop it, not other buildings, so a store cell in the result means a gap in the ring.
    /// Walls are matched by equality with single cells, which holds only while a wall's side is 1.
    /// </summary>
    private static HashSet<Area> Flood(HashSet<Area> walls)
    {
        var reached = new HashSet<Area>();
        var edge = new Stack<Area>([new(0, 0, 1, 1)]);
        // Add returns false for a cell already reached, which keeps the walk from going round for
        // ever.
        while (edge.TryPop(out var cell))
            if (Area.Middle(Area.Grid, Area.Grid).Holds(cell) && !walls.Contains(cell) && reached.Add(cell))
                foreach (var next in cell.Rim)
                    edge.Push(next);
        return reached;
    }
}
