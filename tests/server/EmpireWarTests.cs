using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class EmpireWarTests : IDisposable
{
    private const long Day = 86400;
    private readonly TestServer _server = new();
    private readonly ApiClient _ann;
    private readonly long _midnight;

    public EmpireWarTests()
    {
        _ann = _server.Login("ann");
        _midnight = _server.Now - _server.Now % Day;
    }

    public void Dispose() => _server.Dispose();

    private T Db<T>(Func<Transaction, T> read) => _server.Server.Context.Store.Transact(read);

    private void At(int hour, int minute = 0, int days = 0) =>
        _server.Now = _midnight + days * Day + hour * 3600 + minute * 60;

    private JsonObject State() => _ann.Call("union.warState");

    /// <summary>Makes Ann a member of the seeded guild of that name; returns its id.</summary>
    private string Join(string name) =>
        Db(db =>
        {
            var call = new Call(_server.Server.Context, db, new Args([]), null);
            var guild = GuildWorld.Of(call).All(call).First(g => g.Name == name);
            guild.Members.Add(_ann.Uid);
            db.Get<Player>(_ann.Uid).GuildId = guild.Id;
            return guild.Id;
        });

    [Fact]
    public void The_day_runs_through_its_phases_each_with_a_deadline_ahead()
    {
        Assert.Equal(-10, (int)State()["code"]!);
        Join("Sons of Vantor");
        (int Hour, int Minute, int Code, bool Deadline)[] day =
        [
            (7, 0, -3, true),
            (8, 5, -4, false),
            (9, 0, -1, true),
            (13, 0, 0, true),
            (21, 5, -5, false),
            (22, 0, -2, true),
        ];
        foreach (var (hour, minute, code, deadline) in day)
        {
            At(hour, minute, days: 1);
            var state = State();
            Assert.Equal(code, (int)state["code"]!);
            if (deadline)
                Assert.True((long)state["t"]! > _server.Now, $"{hour}:{minute}");
            else
                Assert.Null(state["t"]);
        }
    }

    [Fact]
    public void A_guild_with_a_player_meets_the_bot_guild_nearest_in_level_with_castles_numbered_from_one()
    {
        State();
        Join("Sons of Vantor");
        At(9, days: 1);
        var state = State();
        Assert.Equal(-1, (int)state["code"]!);
        var ours = state["our_players"]!.AsArray();
        var theirs = state["op_players"]!.AsArray();
        var ids = ours.Concat(theirs).Select(castle => (int)castle!["id"]!).ToList();
        Assert.Equal(Enumerable.Range(1, ids.Count), ids.Order());
        int me = (int)state["my_id"]!;
        Assert.Equal(_server.Read(_ann).Nickname, (string)ours.Single(castle => (int)castle!["id"]! == me)!["name"]!);
        string opponent = (string)state["op_name"]!;
        Assert.Equal(7, Db(db => db.All<Guild>().Single(guild => guild.Name == opponent).Level));
        Assert.NotEqual(state["our_unid"]!.GetValue<int>(), state["op_unid"]!.GetValue<int>());
        Assert.All(ours.Concat(theirs), castle => Assert.Equal(0, (int)castle!["lost_star"]!));
    }

    [Fact]
    public void A_guild_too_small_for_the_war_is_told_so()
    {
        State();
        _server.Edit(_ann, player => player.Gold = 1_000_000);
        _ann.Call(
            "union.createUnion",
            new
            {
                name = "Keep",
                flag = 1,
                restriction = -1,
            }
        );
        At(9, days: 1);
        Assert.Equal(-11, (int)State()["code"]!);
    }

    private const int Footman = 202;

    /// <summary>Ann in a seeded guild, and the state of its war at that hour of the next day.</summary>
    private JsonObject InWar(int hour, string guild = "Sons of Vantor")
    {
        State();
        Join(guild);
        At(hour, days: 1);
        return State();
    }

    private static int Mine(JsonObject state) => (int)state["my_id"]!;

    private static JsonNode Castle(JsonObject state, string side, Func<JsonNode, bool>? where = null) =>
        state[side]!.AsArray().First(castle => (int)castle!["id"]! != Mine(state) && (where?.Invoke(castle!) ?? true))!;

    [Fact]
    public void Troops_sent_to_a_mate_are_paid_for_in_food_until_the_castle_is_full()
    {
        var state = InWar(9);
        var mate = Castle(state, "our_players");
        int id = (int)mate["id"]!;
        int room = (int)_ann.Call("union.warGetGarrison", new { id })["castle_vol"]!;
        Assert.Equal((int)mate["castle_r"]!, room);

        var sent = _ann.Call("union.warPutGarrison", new { id, send = new Dictionary<string, int> { ["202"] = 3 } });
        Assert.Equal(0, (int)sent["code"]!);
        Assert.Equal(2000 - 3 * 15, (int)sent["oil"]!);
        Assert.Equal(room - 3, (int)sent["castle_r"]!);
        Assert.Equal(1955, _server.Read(_ann).Food);

        var partly = _ann.Call(
            "union.warPutGarrison",
            new { id, send = new Dictionary<string, int> { ["202"] = 100 } }
        );
        Assert.Equal(-1, (int)partly["code"]!);
        Assert.Equal(0, (int)partly["castle_r"]!);
        Assert.Equal(2000 - room * 15, (int)partly["oil"]!);
        var full = _ann.Call("union.warPutGarrison", new { id, send = new Dictionary<string, int> { ["202"] = 1 } });
        Assert.Equal((-2, 2000 - room * 15), ((int)full["code"]!, _server.Read(_ann).Food));
        Assert.Equal(room, (int)full["garrison"]![0]!["num"]!);
    }

    [Fact]
    public void A_garrison_is_refused_where_it_does_not_belong_and_changes_nothing()
    {
        var state = InWar(9);
        int enemy = (int)Castle(state, "op_players")["id"]!;
        int mate = (int)Castle(state, "our_players")["id"]!;
        var one = new Dictionary<string, int> { ["202"] = 1 };
        Assert.Equal(-4, (int)_ann.Call("union.warPutGarrison", new { id = Mine(state), send = one })["code"]!);
        Assert.Equal(-4, (int)_ann.Call("union.warPutGarrison", new { id = enemy, send = one })["code"]!);
        _server.Edit(_ann, player => player.Food = 10);
        Assert.Equal(-6, (int)_ann.Call("union.warPutGarrison", new { id = mate, send = one })["code"]!);
        Assert.Equal(10, _server.Read(_ann).Food);
        At(13, days: 1);
        Assert.Equal(-3, (int)_ann.Call("union.warPutGarrison", new { id = mate, send = one })["code"]!);
        Assert.Equal(-3, (int)_ann.Call("union.warDelGarrison", new { del = Array.Empty<object>() })["code"]!);
    }

    [Fact]
    public void A_member_takes_troops_out_of_his_own_castle()
    {
        var state = InWar(9);
        Db(db =>
        {
            var match = db.Get<EmpireMatch>(
                db.Get<EmpireWorld>(EmpireWorld.Key)
                    .Matches.Values.First(m => db.Get<EmpireMatch>(m).CastleOf(_ann.Uid) is not null)
            );
            match.CastleOf(_ann.Uid)!.Garrison.Add(new(Footman, 2, 4));
            return 0;
        });
        var reply = _ann.Call(
            "union.warDelGarrison",
            new
            {
                del = new[]
                {
                    new
                    {
                        type = "202",
                        level = 2,
                        num = 1,
                    },
                },
            }
        );
        Assert.Equal(0, (int)reply["code"]!);
        Assert.Equal(3, (int)reply["garrison"]![0]!["num"]!);
        Assert.Equal(10 - 3, (int)reply["castle_r"]!);
    }
}
