/*
 * Covers a player's items through the API: bag cells, moving and wearing, stacks and locks,
 * enhancement, integrating, breaking down and opening boxes. Each test case starts on its own
 * server with one hero and an empty bag, so positions and stack sizes can be stated exactly. The
 * helpers at the end build the requests; Give puts items into the bag, and ReadBag shows what a
 * call left stored.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class ItemTests : IDisposable
{
    private const string Sword = "1030011",
        Bugle = "2040003",
        MoonBow = "1031611";
    private const int Centurion = 601;

    private readonly TestServer _server = new();
    private readonly ApiClient _client;

    public ItemTests()
    {
        _client = _server.Login();
        // A known roster of one hero gives Equip its target, and the cleared bag keeps starting
        // items out of the expected stacks.
        _server.Edit<HeroRoster>(_client, roster => roster.Heroes = [new Hero { Id = Centurion }]);
        EditBag(bag => bag.Items.Clear());
    }

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_new_player_has_a_bag_that_nobody_else_can_read()
    {
        // A second player is needed because the first one's bag was emptied above. He may read his
        // own items, while the same request from the first player is refused.
        var other = _server.Login("other");
        Assert.NotEmpty(other.Call("item.getItems", new { uid = other.Uid })["items"]!.AsArray());
        Assert.Equal(ItemRefusals.NotAllowed, Code("item.getItems", new { uid = other.Uid }));
    }

    [Theory]
    [InlineData(40, 10, 0, 45)]
    [InlineData(100, 100, 0, 105)]
    [InlineData(50, 49, ItemRefusals.TooFewGems, 50)]
    [InlineData(200, 999, ItemRefusals.NotAllowed, 200)]
    public void Cells_cost_more_as_the_bag_grows(int capacity, int gems, int code, int after)
    {
        // A purchase adds five cells. The price grows with the bag, 10 diamonds at 40 cells and
        // 100 at 100, both spent to the last one here; at 200 cells no sum buys more.
        EditBag(bag => bag.Capacity = capacity);
        _server.Edit(_client, player => player.Gem = gems);
        Assert.Equal(code, Code("item.buyBag", null));
        Assert.Equal((after, code == 0 ? 0 : gems), (ReadBag().Capacity, _server.Read(_client).Gem));
    }

    [Fact]
    public void A_swap_works_in_a_full_bag_and_shows_in_the_role()
    {
        var (first, second) = (Give(Sword), Give(Sword));
        // Place 1 is the hero, with position as the slot, and place 0 is the bag, with position as
        // the cell.
        Assert.Equal(0, Equip(Move(first, place: 1, position: 3)));
        Assert.Equal(ItemRefusals.NotAllowed, Equip(Move(second, 1, 3)));
        Assert.Equal(0, Code("item.moveItems", new { items = new[] { Move(second, 0, 0) } }));
        // With one cell, already taken by the second sword, the swap can only pass if both moves
        // are judged together; taken one by one, the first sword would find no room.
        EditBag(bag => bag.Capacity = 1);

        Assert.Equal(0, Equip(Move(first, 0, 0), Move(second, 1, 3)));

        var role = _server.Login("visitor").Call("api.getRoleVar", new { uid = _client.Uid });
        var worn = Assert.Single(role["hero_list"]![0]!["equipment_list"]!.AsArray())!;
        Assert.Equal(second, (string?)worn["item_guid"]);
        // The first sword now fills the only cell, so taking off the second alone is refused.
        Assert.Equal(ItemRefusals.BagFull, Equip(Move(second, 0, 0)));
    }

    [Theory]
    [InlineData(MoonBow)]
    [InlineData(Bugle)]
    public void A_hero_wears_only_what_suits_him(string code) =>
        Assert.Equal(ItemRefusals.NotAllowed, Equip(Move(Give(code), 1, 3)));

    [Fact]
    public void Late_moves_never_leave_two_items_in_one_cell()
    {
        var (sword, bugle) = (Give(Sword), Give(Bugle));
        object[] items = [Move(sword, 1, 3), Move(bugle, 0, 0), Move("used up", 0, 7)];
        // The two items trade cells, and the move of an item that no longer exists is skipped
        // without failing the rest.
        Assert.Equal(0, Code("item.moveItems", new { items }));
        Assert.Equal([(Sword, 1), (Bugle, 0)], ReadBag().Items.Select(item => (item.Code, item.Position)));
        Assert.Equal(Codes.Malformed, Code("item.moveItems", new { items = new[] { Move(bugle, 0, 40) } }));
    }

    [Fact]
    public void Arranging_merges_loose_stacks_and_a_lock_protects_the_rest()
    {
        var locked = Give(Bugle, 5);
        Assert.Equal(8, (int)_client.Call("item.lockItem", new { item_guid = locked })["place"]!);
        // Together 1,100, which a limit of 999 to a stack turns into 999 and 101. The locked five
        // stay out of it, or the remainder would be 106.
        Array.ForEach([600, 300, 200], stack => Give(Bugle, stack));

        var reply = _client.Call("item.arrange");

        Assert.Equal([101, 0], Stacks(reply["use_items"]));
        Assert.Equal([999], Stacks(reply["gain_items"]));
        Assert.Equal(ItemRefusals.NotAllowed, Code("item.deleteItem", new { item_guid = locked }));
        Assert.Equal([5, 999, 101], ReadBag().Items.Select(item => item.Stack));
    }

    [Fact]
    public void An_enhancement_is_paid_in_iron_and_lasts_two_days()
    {
        var args = new { item_guids = new[] { Give(Sword, level: 3) } };
        Assert.Equal(ItemRefusals.NotEnough, Code("item.enhanceItemV2", args));
        Give(ItemCatalog.Iron, 100);

        var reply = _client.Call("item.enhanceItemV2", args);

        // The price is 35 iron: 100 leaves 65, and the piece is refused a second time while its
        // enhancement still runs.
        Assert.Equal([65], Stacks(reply["use_items"]));
        Assert.Equal(_server.Now + 48 * 3600, (long)reply["items"]![0]!["rif"]!);
        Assert.Equal(ItemRefusals.NotAllowed, Code("item.enhanceItemV2", args));
    }

    [Fact]
    public void Integrating_and_breaking_down_lose_a_fifth_and_count_no_piece_twice()
    {
        var (target, food, young) = (Give(Sword), Give(Sword, level: 5), Give(Sword, level: 4));
        Give(ItemCatalog.Iron, 10);
        // Naming one piece twice must not yield double iron, so the whole request is refused and
        // the piece is still there to feed the target below.
        Assert.Equal(ItemRefusals.NotEnough, Code("item.decomposeItemsV2", new { item_guids = new[] { food, food } }));
        // A piece cannot feed itself, and young equipment is too little to feed another.
        Assert.Equal(ItemRefusals.NotAllowed, (int)Integrate(target, target, 0)["code"]!);
        Assert.Equal(ItemRefusals.NotAllowed, (int)Integrate(target, young, 0)["code"]!);

        var reply = Integrate(target, food, 10);
        // (150 + 10 + 10) x 0.8 = 136 climbs 10, 20, 30 and 40 to level 4 with 36 over.
        Assert.Equal((4, 36), ((int)reply["item"]!["level"]!, (int)reply["item"]!["exp"]!));
        // Both the iron and the consumed piece are used up, so the 116 below comes from breaking
        // down the target alone.
        Assert.Equal([0, 0], Stacks(reply["use"]));

        Assert.Equal(
            [116],
            Stacks(_client.Call("item.decomposeItemsV2", new { item_guids = new[] { target } })["items"])
        );
    }

    [Fact]
    public void Boxes_draw_from_the_server_s_seeded_dice_so_that_a_run_repeats()
    {
        string[] prizes = OpenBoxes();
        // Two fresh servers must give the same prizes in the same order; the next check makes sure
        // this isn't merely one prize repeated.
        Assert.Equal(prizes, OpenBoxes());
        Assert.True(prizes.Distinct().Count() > 1);
    }

    /// <summary>The prizes of a day's boxes opened by a new player on a new server.</summary>
    private static string[] OpenBoxes()
    {
        const int Boxes = 8;
        using var server = new TestServer();
        var client = server.Login();
        var box = new OwnedItem { Code = "4010004", Stack = Boxes };
        server.Server.Context.Store.Transact(db => db.Get<Bag>(client.Uid).Items = [box]);
        // One request serves for the eight calls, since the boxes are a single stack under one
        // guid.
        var open = new
        {
            item_guid = box.Guid,
            type = 3,
            target_id = 1,
        };
        // The spread makes the calls here, while the server is still running; a lazy sequence
        // would only make them after it was disposed of.
        return
        [
            .. Enumerable
                .Range(0, Boxes)
                .Select(_ => (string)client.Call("item.useItem", open)["gain_items"]![0]!["item_code"]!),
        ];
    }

    /// <summary>
    /// The parameter names become the field names of the request, so renaming one changes what is
    /// sent.
    /// </summary>
    private JsonObject Integrate(string item_guid, string material, int iron) =>
        _client.Call(
            "item.compoundItemV4",
            new
            {
                item_guid,
                item_list = new[] { material },
                iron,
            }
        );

    private static object Move(string item_guid, int place, int position) =>
        new
        {
            item_guid,
            place,
            position,
        };

    private static IEnumerable<int> Stacks(JsonNode? items) => items!.AsArray().Select(item => (int)item!["stack"]!);

    /// <summary>
    /// Unlike a lenient read, the cast throws when a reply has no code.
    /// </summary>
    private int Code(string api, object? args) => (int)_client.Call(api, args)["code"]!;

    private int Equip(params object[] items) => Code("item.moveEquipItem", new { target_id = Centurion, items });

    private string Give(string code, int stack = 1, int level = 0) => _server.Give(_client, code, stack, level);

    private Bag ReadBag() => _server.ReadBag(_client);

    private void EditBag(Action<Bag> change) => _server.EditBag(_client, change);
}
