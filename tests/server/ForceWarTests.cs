using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

/// <summary>
/// The force war on the test clock, which starts as a battle phase opens: 1 800 000 000 is two hours into a cycle of a
/// season that began on 1 799 625 600 and ends on 1 800 230 400.
/// </summary>
public sealed class ForceWarTests : IDisposable
{
    private const long SeasonEnd = 1_800_230_400;
    private readonly TestServer _test = new();
    private readonly ApiClient _ann;

    public ForceWarTests()
    {
        _ann = _test.Login("ann");
        _test.ClearMail(_ann);
    }

    public void Dispose() => _test.Dispose();

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private T Db<T>(Func<Transaction, T> read) => _test.Server.Context.Store.Transact(read);

    private void Season(Action<ForceSeason> change) =>
        _test.Server.Context.Store.Transact(db => change(db.All<ForceSeason>().Single()));

    private ForceFighter Me() => Db(db => db.All<ForceSeason>().Single().Fighters[_ann.Uid]);

    private void Edit(Action<ForceFighter> change) => Season(season => change(season.Fighters[_ann.Uid]));

    private JsonObject Join(int force = 1) => _ann.Call("union.addPower", new { type = force, score = 10 });

    /// <summary>Opens the welcome, which brings the gliders and heals into the bag.</summary>
    private void Welcome()
    {
        var ids = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Select(mail => mail.Id).ToArray());
        _ann.Call("message.readMessages", new { ids });
    }

    [Fact]
    public void Joining_a_force_puts_him_home_at_full_hp_with_a_welcome_of_gliders_and_heals()
    {
        var powers = _ann.Call("union.getPowers");
        Assert.Equal((0, 3, -1), (Code(powers), powers["powers"]!.AsArray().Count, (int)powers["u_power_id"]!));
        Assert.True((int)powers["sa"]! > 0);

        Assert.Equal(0, Code(Join(2)));
        Assert.Equal(-4, Code(Join(1)));
        var user = _ann.Call("union.getPowerCities")["user"]!;
        Assert.Equal((66, 10000, 0), ((int)user["pos"]!, (int)user["hp"]!, (int)user["status"]!));
        var mail = Db(db => db.Get<Mailbox>(_ann.Uid).Mails.Single());
        Assert.Equal(new Dictionary<string, int> { ["2060002"] = 3, ["2080010"] = 2 }, mail.Items);
        Assert.NotEqual("", mail.Chinese);
        Assert.Equal(2, (int)_ann.Call("api.getRoleVar")["power"]!);
    }

    [Fact]
    public void A_force_a_whole_step_larger_than_the_smallest_is_full()
    {
        _ann.Call("union.getPowers");
        Season(season =>
        {
            season.Fighters.Clear();
            for (int i = 0; i < 25; i++)
                season.Fighters[$"bot{i}"] = new ForceFighter { Bot = true, Force = i < 20 ? 3 : 2 };
        });
        Assert.Equal(-5, Code(Join(3)));
        Assert.Equal(0, Code(Join(1)));
    }

    [Fact]
    public void The_clock_gives_battles_pauses_and_the_seasons()
    {
        var times = _ann.Call("union.getPowerTimes");
        Assert.Equal(
            (-1, 1_800_003_600L, SeasonEnd),
            ((int)times["status"]!, (long)times["end_ts"]!, (long)times["power_ts"]!)
        );
        _test.Now += 3600;
        times = _ann.Call("union.getPowerTimes");
        Assert.Equal((-2, 1_800_010_800L), ((int)times["status"]!, (long)times["end_ts"]!));

        Join();
        _test.Now = SeasonEnd;
        Assert.Equal(-1, (int)_ann.Call("api.getRoleVar")["power"]!);
        Assert.Equal(0, Code(Join(3)));

        var rules = JsonNode.Parse(File.ReadAllText(Path.Combine(TestServer.ContentDir(), "server/wars.json")))!;
        rules["forceWar"]!["epoch"] = SeasonEnd + 100;
        _test.Server.Context.Content.OverrideFile("server/wars.json", rules.DeepClone());
        times = _ann.Call("union.getPowerTimes");
        Assert.Equal((1, SeasonEnd + 100), ((int)times["power_ts_status"]!, (long)times["power_ts"]!));
        var cities = _ann.Call("union.getPowerCities");
        Assert.Equal((-2, SeasonEnd + 100), (Code(cities), (long)cities["power_ts"]!));
        rules["forceWar"]!["enabled"] = false;
        _test.Server.Context.Content.OverrideFile("server/wars.json", rules);
        Assert.Equal(-1, (int)_ann.Call("union.getPowerTimes")["power_ts_status"]!);
        Assert.Equal(-1, Code(_ann.Call("union.getPowers")));
    }

    [Fact]
    public void A_walk_goes_hop_by_hop_through_his_land_and_ends_with_a_reach()
    {
        Join(1);
        Season(season => season.Owners[7] = 2);
        Assert.Equal(-6, Code(_ann.Call("union.move", new { start_pos = 1, path = new[] { 7 } })));
        Assert.Equal(-3, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        Season(season => season.Owners[2] = 3);
        Assert.Equal(-6, Code(_ann.Call("union.move", new { start_pos = 1, path = new[] { 2, 7 } })));
        Season(season => season.Owners[2] = 1);

        var move = _ann.Call("union.move", new { start_pos = 1, path = new[] { 2, 7 } });
        Assert.Equal((0, 1), (Code(move), (int)move["power_id"]!));
        Assert.Equal(-3, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        _test.Now += 3;
        Assert.Equal(0, Code(_ann.Call("union.move", new { start_pos = 2, path = new[] { 7 } })));
        var early = _ann.Call("union.reach", new { city_id = 7 });
        Assert.Equal((-5, 2), (Code(early), (int)early["pos"]!));
        Assert.Equal(-3, Code(_ann.Call("union.reach", new { city_id = 6 })));
        _test.Now += 3;
        var reach = _ann.Call("union.reach", new { city_id = 7 });
        Assert.Equal((0, 2), (Code(reach), (int)reach["power_id"]!));
        Assert.Equal((7, 0), (Me().Pos, Me().Path.Count));
        Assert.Equal(-4, Code(_ann.Call("union.reach", new { city_id = 2 })));

        // A client that lost track of the walk starts again from where he stood.
        _ann.Call("union.move", new { start_pos = 7, path = new[] { 2, 1 } });
        Assert.Equal(0, Code(_ann.Call("union.move", new { start_pos = 7, path = new[] { 2 } })));
    }

    [Fact]
    public void A_glide_takes_a_glider_from_home_to_a_city_within_reach()
    {
        Join(1);
        Welcome();
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 66 })));
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 1 })));
        int far = Db(db => Array.IndexOf(ForceRules.Of(_test.Server.Context.Content).Map.Distances(1), 4));
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = far })));

        var glide = _ann.Call("union.glide", new { id = 7 });
        Assert.Equal(0, Code(glide));
        var bag = Db(db => db.Get<Bag>(_ann.Uid).Items);
        Assert.Equal(2, bag.Single(item => item.Code == ForceRules.Glider).Stack);
        Assert.Equal((string)glide["guid"]!, bag.Single(item => item.Code == ForceRules.Glider).Guid);
        _test.Now += 4;
        Assert.Equal(0, Code(_ann.Call("union.reach", new { city_id = 7 })));
        Assert.Equal(-2, Code(_ann.Call("union.glide", new { id = 6 })));

        Db(db => db.Get<Bag>(_ann.Uid).Items.RemoveAll(item => item.Code == ForceRules.Glider));
        Edit(me => me.Pos = 1);
        Assert.Equal(-1, Code(_ann.Call("union.glide", new { id = 6 })));
    }

    [Theory]
    [InlineData("road", 9, "no way back")]
    [InlineData("road", 97, "off the map")]
    [InlineData("move", 0, "m_MoveTime")]
    public void The_content_check_refuses_a_broken_map(string broken, int value, string told)
    {
        var content = _test.Server.Context.Content;
        var table = content.Table("CityWar2").DeepClone();
        if (broken == "road")
            table["m_Maps"]![0]!["m_Cities"]![0]!["m_Connections"]!.AsArray().Add(value);
        else
            table["m_MoveTime"] = value;
        content.Override("CityWar2", table);
        Assert.Contains(told, Assert.Throws<InvalidDataException>(() => ForceRules.Of(content)).Message);
    }
}
