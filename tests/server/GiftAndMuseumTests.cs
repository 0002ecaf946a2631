/*
 * Checks opening gift boxes, putting items into the museum with the ranking that follows from it,
 * and the automatic enhancement at login. Each test case gets its own server and a player whose
 * bag is emptied first, so that stacks and free room can be counted exactly. Give, EditBag and
 * ReadBag work on the stored bag directly, while the calls under test go through the client, so a
 * reply can be compared with what was really kept.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class GiftAndMuseumTests : IDisposable
{
    /// <summary>
    /// Item codes are strings of digits. The museum reply packs the same digits read as
    /// hexadecimal, so "1030011" comes back there as 0x1030011.
    /// </summary>
    private const string CopperBox = "4010001",
        CaserBox = "4010006",
        Sword = "1030011",
        Bugle = "2040003";

    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public GiftAndMuseumTests()
    {
        _client = _server.Login();
        EditBag(bag => bag.Items.Clear());
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The sixth digit is the tier. From a copper box 1000011 stays at level 18, becomes 1000021 at
    /// 19 and 1000031 at 29, while the caser box gives it unchanged at 19. The last three rows are
    /// codes that keep their digits even at level 40: one with a fifth digit other than 0, one that
    /// doesn't begin with 1 and one of only six digits.
    /// </summary>
    [Theory]
    [InlineData("1000011", CopperBox, 18, "1000011")]
    [InlineData("1000011", CopperBox, 19, "1000021")]
    [InlineData("1000011", CopperBox, 29, "1000031")]
    [InlineData("1000011", CaserBox, 19, "1000011")]
    [InlineData("1000011", CaserBox, 1, "1000011")]
    [InlineData("1021111", CopperBox, 40, "1021111")]
    [InlineData("2010001", CopperBox, 40, "2010001")]
    [InlineData("100001", CopperBox, 40, "100001")]
    public void Common_equipment_comes_at_the_tier_of_the_level(string prize, string box, int level, string given) =>
        Assert.Equal(given, ItemGifts.AtTier(prize, box, level));

    [Fact]
    public void A_day_has_its_openings_and_every_shape_answers_what_is_left()
    {
        // Twelve boxes are two more than a day's ten openings, so the day's limit and not the
        // stack is what ends the opening.
        var box = Give(CopperBox, 12);
        // Without a box the call opens nothing and only tells what is left. The limit sent along
        // doesn't raise the ten.
        Assert.Equal(10, (int)_client.Call("item.openGifts", new { limit = 99 })["remain"]!);

        // One opening takes the stack from 12 to 11 and the day from 10 to 9.
        var one = _client.Call("item.openGifts", new { item_guid = box, limit = 99 });
        Assert.Equal((0, 11, 9), ((int)one["code"]!, (int)one["item"]!["stack"]!, (int)one["remain"]!));
        // Using the box as an item draws on the same daily count: 10 boxes and 8 openings are
        // left.
        var used = _client.Call(
            "item.useItem",
            new
            {
                item_guid = box,
                type = 3,
                target_id = 1,
            }
        );
        Assert.Equal((0, 10, 8), ((int)used["code"]!, (int)used["item"]!["stack"]!, (int)used["remain"]!));

        // Ten are asked for with 8 openings left, so 8 boxes open and 2 stay. The reply has code
        // -100 although part of the request was carried out.
        var many = _client.Call(
            "item.openGifts",
            new
            {
                ids = new[] { box },
                nums = new[] { 10 },
                limit = 99,
            }
        );
        Assert.Equal((-100, 0), ((int)many["code"]!, (int)many["remain"]!));
        Assert.Equal([2], Stacks(many["use_items"]));
        // With no openings left the same code comes back and the stack keeps its 2 boxes.
        Assert.Equal(-100, Code("item.openGifts", new { item_guid = box, limit = 99 }));
        Assert.Equal(2, ReadBag().Items.Find(item => item.Guid == box)!.Stack);

        // A day later all ten are back, and a sent limit of 1 doesn't lower them either.
        _server.Now += 24 * 3600;
        Assert.Equal(10, (int)_client.Call("item.openGifts", new { limit = 1 })["remain"]!);
    }

    [Fact]
    public void A_box_opens_only_into_room_and_nothing_else_opens()
    {
        var box = Give(CopperBox, 3);
        Assert.Equal(-4, Code("item.openGifts", new { item_guid = Give(Bugle), limit = 10 }));
        // The box and the bugle now fill both places, so a prize has no room. This has to follow
        // the two gifts, which need the places themselves.
        EditBag(bag => bag.Capacity = 2);

        // A refusal for lack of room costs neither a box nor an opening: the day still has 10 and,
        // as checked below, the stack still has 3.
        var refused = _client.Call("item.openGifts", new { item_guid = box, limit = 10 });
        Assert.Equal((-6, 10), ((int)refused["code"]!, (int)refused["remain"]!));
        Assert.Equal(
            -6,
            Code(
                "item.openGifts",
                new
                {
                    ids = new[] { box },
                    nums = new[] { 2 },
                    limit = 10,
                }
            )
        );
        Assert.Equal(3, ReadBag().Items.Find(item => item.Guid == box)!.Stack);
        // Asking for 4 of 3 boxes is malformed even though the bag is still full, so the count is
        // judged before the room.
        Assert.Equal(
            Codes.Malformed,
            Code(
                "item.openGifts",
                new
                {
                    ids = new[] { box },
                    nums = new[] { 4 },
                    limit = 10,
                }
            )
        );
    }

    [Fact]
    public void Equipment_from_a_box_suits_the_level_of_whoever_opens_it()
    {
        // This experience puts the player at a level where a copper box gives tier 3, and ten
        // boxes use the whole day in one call.
        _server.Edit(_client, player => player.Exp = 60_000);
        var box = Give(CopperBox, 10);
        var reply = _client.Call(
            "item.openGifts",
            new
            {
                ids = new[] { box },
                nums = new[] { 10 },
                limit = 10,
            }
        );
        var codes = reply["gain_items"]!.AsArray().Select(item => (string)item!["item_code"]!);
        // Codes beginning with 1 are the equipment, and the character at index 5 is the tier, as
        // in 1000031. Other prizes have no tier to check.
        Assert.All(codes.Where(code => code[0] == '1'), code => Assert.Equal('3', code[5]));
    }

    [Fact]
    public void Pieces_put_into_the_museum_stay_there_and_rank_the_player()
    {
        // Two refusals come first: a level that the swords don't have answers -5, and more pieces
        // than the stack holds is malformed. Neither takes a sword, as all 3 can be put in
        // afterwards.
        var swords = Give(Sword, 3);
        Assert.Equal(
            -5,
            Code(
                "item.putMuseum",
                new
                {
                    guid = swords,
                    item_code = Sword,
                    level = 1,
                    count = 1,
                }
            )
        );
        Assert.Equal(
            Codes.Malformed,
            Code(
                "item.putMuseum",
                new
                {
                    guid = swords,
                    item_code = Sword,
                    level = 0,
                    count = 4,
                }
            )
        );
        var put = _client.Call(
            "item.putMuseum",
            new
            {
                guid = swords,
                item_code = Sword,
                level = 0,
                count = 3,
            }
        );
        Assert.Equal(0, (int)put["use_item"]!["stack"]!);
        _client.Call(
            "item.putMuseum",
            new
            {
                guid = Give(Bugle, 2),
                item_code = Bugle,
                level = 0,
                count = 2,
            }
        );

        var museum = _client.Call("item.getMuseum");
        // The pieces come as Base64 of 8-byte records, each a 32-bit item code followed by a
        // 32-bit count, here 3 swords and then 2 bugles.
        var bytes = Convert.FromBase64String((string)museum["items"]!);
        Assert.Equal(
            [(0x1030011u, 3u), (0x2040003u, 2u)],
            bytes.Chunk(8).Select(record => (BitConverter.ToUInt32(record, 0), BitConverter.ToUInt32(record, 4)))
        );
        Assert.Equal(0, (long)museum["coins"]!);
        // Another player asking by uid must get the very same pieces.
        Assert.Equal(
            (string)museum["items"]!,
            (string)_server.Login("other").Call("item.getMuseum", new { uid = _client.Uid })["items"]!
        );
        Assert.Equal(-1, Code("item.getMuseum", new { uid = "nobody" }));

        var collectors = _client.Call("leaderboard.getTopCollectors")["cs"]!.AsArray();
        // The list holds the made-up collectors and this player. The player logged in as "other"
        // has put nothing in and isn't listed.
        Assert.Equal(Collectors.Seeded + 1, collectors.Count);
        Assert.Equal(Enumerable.Range(1, collectors.Count), collectors.Select(entry => (int)entry!["rank"]!));
        // Each entry is paired with the next one, so the scores may be equal but never rise down
        // the list.
        Assert.True(
            collectors.Zip(collectors.Skip(1)).All(pair => (long)pair.First!["score"]! >= (long)pair.Second!["score"]!)
        );
        // A white sword climbs five levels, 15 to a piece; a green bugle is worth its quality.
        var own = collectors.Single(entry => (string)entry!["uid"]! == _client.Uid)!;
        Assert.Equal(3 * 15 + 2 * 2, (long)own["score"]!);
        Assert.Null(own["union_id"]);
        // The made-up collectors are mostly in guilds, which the store holds.
        var seeded = collectors.Where(entry => entry!["union_id"] is not null).ToList();
        // At least half of the made-up collectors are in a guild, but not all of them, so both
        // kinds of row occur.
        Assert.InRange(seeded.Count, Collectors.Seeded / 2, Collectors.Seeded - 1);
        Assert.All(seeded, entry => Assert.False(string.IsNullOrEmpty((string?)entry!["name"])));

        // A collector in an empire is shown with its name and banner.
        _server.Edit(_client, player => player.CastleRepaired = true);
        var open = _client.Call("union.getRandomUnions", new { number = 20 })["unions"]!.AsArray();
        var guild = open.First(row => (int)row!["restriction"]! == -1)!;
        _client.Call("union.unionOp", new { cmd = "add", union_id = (string)guild["union_id"]! });
        // The list has to be asked for again, since the earlier reply was made before the player
        // joined.
        own = _client.Call("leaderboard.getTopCollectors")["cs"]!
            .AsArray()
            .Single(entry => (string)entry!["uid"]! == _client.Uid)!;
        Assert.Equal(
            ((string)guild["union_id"]!, (string)guild["name"]!, (int)guild["flag"]!),
            ((string)own["union_id"]!, (string)own["name"]!, (int)own["flag"]!)
        );
    }

    [Fact]
    public void Auto_enhance_spends_iron_at_login_until_it_runs_low()
    {
        // Only hero 601 is given an attack slot. Hero 602 wears a sword of the same code, which
        // must stay as it is.
        _server.Edit<HeroRoster>(
            _client,
            roster => roster.Heroes = [new Hero { Id = 601, AttackSlot = 1 }, new Hero { Id = 602 }]
        );
        _server.Edit(_client, player => player.AutoEnhanceOption = 1);
        EditBag(bag =>
            bag.Items = [
                new()
                {
                    Code = "1030011",
                    HeroId = 601,
                    Position = 3,
                    Stack = 1,
                    Level = 3,
                },
                new()
                {
                    Code = "1050011",
                    HeroId = 601,
                    Position = 5,
                    Stack = 1,
                },
                new()
                {
                    Code = "1000011",
                    HeroId = 601,
                    Position = 0,
                    Stack = 1,
                },
                new()
                {
                    Code = "1030011",
                    HeroId = 602,
                    Position = 3,
                    Stack = 1,
                },
                new() { Code = ItemCatalog.Iron, Stack = 1040 },
            ]
        );
        // The option set in the store is what the client reads, before the login uses it up.
        Assert.Equal(1, (int)_client.Call("api.getRoleVar", new { var_name = "ae" })["ae"]!);

        // Logging in again is what starts the enhancement, so the heroes, option and bag must be
        // in place before it.
        _server.Login();

        var enhanced = ReadBag().Items.Where(item => item.EnhancedUntil > _server.Now).Select(item => item.Code);
        Assert.Equal(["1030011", "1050011"], enhanced);
        // Two pieces cost 35 and 20, leaving 985 of 1040 iron. The third piece of hero 601 is
        // passed over with that much left, and the option goes back to 0, so running low means
        // well before the iron is gone.
        Assert.Equal(1040 - 35 - 20, ReadBag().Items.Single(item => item.Code == ItemCatalog.Iron).Stack);
        Assert.Equal(0, _server.Read(_client).AutoEnhanceOption);
    }

    private static IEnumerable<int> Stacks(JsonNode? items) => items!.AsArray().Select(item => (int)item!["stack"]!);

    private int Code(string api, object? args) => (int)_client.Call(api, args)["code"]!;

    /// <summary>
    /// Returns the guid of the stack given, which the calls need to name it.
    /// </summary>
    private string Give(string code, int stack = 1, int level = 0) => _server.Give(_client, code, stack, level);

    private Bag ReadBag() => _server.ReadBag(_client);

    private void EditBag(Action<Bag> change) => _server.EditBag(_client, change);
}
