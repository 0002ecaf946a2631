/*
 * Saves village layouts into numbered slots, applies one, and reads a single building's cell back
 * to see what each slot holds. Every test logs in a player on its own TestServer and looks through
 * CellIn, where "m" is the village in use and a number is a slot.
 */
using System.Text.Json.Nodes;

namespace Vantor.Server.Tests;

public sealed class LayoutTests : IDisposable
{
    private const string TownCenter = "1";

    private readonly TestServer _test = new();
    private readonly ApiClient _client;

    public LayoutTests() => _client = _test.Login();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void An_applied_layout_becomes_the_village_and_the_old_one_is_kept()
    {
        var layout = _client.Call("api.getLayout", new { li = 0 })["layout"]!.DeepClone();
        var before = (int)layout[TownCenter]!;
        layout[TownCenter] = 100;
        _client.Call(
            "api.setLayout",
            new
            {
                li = 2,
                layout,
                hpos = new JsonObject(),
            }
        );
        // Saving to slot 2 leaves the village alone, and slot 1, never written, answers -1.
        Assert.Equal((before, 100, -1), (CellIn("m"), CellIn(2), CellIn(1)));

        // Applying slot 2 puts its 100 into the village and the former cell into slot 0, the slot
        // that licw names for "cw".
        _client.Call("api.cmdsCall", new { lim = 2, licw = 0 });
        Assert.Equal((100, before, before), (CellIn("m"), CellIn(0), CellIn("cw")));
        Assert.Equal(2, (int)_client.Call("api.getRoleVar", new { var_name = "lim,licw" })["lim"]!);
    }

    [Fact]
    public void An_unfinished_layout_cannot_be_applied_and_others_cannot_read_it()
    {
        var before = CellIn("m");
        // A layout that places one building only counts as unfinished.
        _client.Call(
            "api.setLayout",
            new
            {
                li = 1,
                layout = new JsonObject { [TownCenter] = 100 },
                hpos = new JsonObject(),
            }
        );

        Assert.True((int)_client.Call("api.cmdsCall", new { lim = 1, licw = 0 })["code"]! < 0);
        Assert.Equal(before, CellIn("m"));
        Assert.True(
            (int)_test.Login("spy").Call("api.getAllBuildData", new { uid = _client.Uid, li = 1 })["code"]! < 0
        );
    }

    private int CellIn(object li) => (int)_client.Call("api.getAllBuildData", new { li })[TownCenter]!["position"]!;
}
