/*
 * Keeps a player's numbered arrangements of buildings and heroes, and lays a chosen one over the
 * village and role replies. An upload first becomes the pending layout: it is saved at once, or,
 * when the call has "apply", waits for a sync that carries "lim". Reads go through ChosenLayout,
 * which resolves "li", so the buildings, the heroes' positions and the layout call agree on what
 * is shown.
 */
namespace Vantor.Server;

// The saved layouts of the village.
public static class VillageLayouts
{
    private const int GridCells = BuildingRecord.GridWidth * BuildingRecord.GridWidth;
    /// <summary>
    /// Hero cells run over a range nine times that of building cells, so the two tables are checked
    /// against different limits.
    /// </summary>
    private const int WalkingCells = 9 * GridCells;

    [Api("api.getAllBuildData")]
    private static JsonObject GetBuildings(Call call)
    {
        // A colosseum rival has heroes in its role and a village only for visitors.
        if ((Match.NamedRival(call) ?? ArenaVisits.ArenaRivalVillage(call) ?? CityHolders.Village(call)) is { } rival)
            return rival.ToVillage(call.Now);
        var owner = Roles.NamedPlayer(call);
        var reply = new Village(call.Db, owner.Id).ToReply();
        // Arrange changes the reply's own objects in place; members that are not objects are
        // passed over.
        ChosenLayout(call, owner)?.Arrange(reply.Select(member => member.Value).OfType<JsonObject>());
        return reply;
    }

    [Api("api.getLayout")]
    private static JsonObject GetLayout(Call call) =>
        ChosenLayout(call, call.Player) is { } layout
            ? Reply.Of(new { layout = layout.Buildings, hpos = layout.Heroes })
            : throw new MalformedRequest("li");

    [Api("api.setLayout")]
    private static JsonObject SetLayout(Call call)
    {
        var layouts = call.Db.GetOrAdd<SavedLayouts>(call.Player.Id);
        var layout = new SavedLayouts.Layout
        {
            Buildings = ReadCells(call.Args.Table("layout"), GridCells),
            Heroes = ReadCells(call.Args.Table("hpos"), WalkingCells),
        };
        // A single slot: a second upload before the sync replaces the first, even under another
        // number.
        layouts.Pending = new(LayoutNumber(call.Args, "li"), layout);
        if (!call.Args.Has("apply"))
            layouts.SavePending();
        return [];
    }

    [OnSync]
    private static void ApplyLayouts(Call call, Args changes, JsonObject reply)
    {
        // Without "lim" the pending layout goes on waiting, and "licw" is not read.
        if (!changes.Has("lim"))
            return;
        var layouts = call.Db.GetOrAdd<SavedLayouts>(call.Player.Id);
        // Saved before the choices below, so they can name the layout just uploaded.
        layouts.SavePending();
        layouts.CityWar = LayoutNumber(changes, "licw");
        layouts.UseForMatches(
            LayoutNumber(changes, "lim"),
            new Village(call.Db, call.Player.Id),
            call.Own<HeroRoster>()
        );
    }

    [OnRole]
    private static void AddLayouts(Call call, Player player, JsonObject role)
    {
        if (player.Id == call.Player.Id && call.Db.Find<SavedLayouts>(player.Id) is { } layouts)
            (role["lim"], role["licw"]) = (layouts.Match, layouts.CityWar);
        if (ChosenLayout(call, player) is not { } layout)
            return;
        // A hero that the layout leaves out is sent as not placed, rather than keeping its old
        // position.
        foreach (var hero in role["hero_list"]!.AsArray())
            hero!["position"] = layout.Heroes.GetValueOrDefault((int)hero["hero_id"]!, SavedLayouts.NotPlaced);
    }

    /// <summary>
    /// The layout that "li" names: the caller's own by number, or anyone's for the city war. None for the village as
    /// it stands.
    /// </summary>
    private static SavedLayouts.Layout? ChosenLayout(Call call, Player owner)
    {
        if (call.Args.Json["li"] is not JsonValue choice)
            return null;
        // The empty record is not added to the database, so looking at a village stores nothing.
        var layouts = call.Db.Find<SavedLayouts>(owner.Id) ?? new();
        var (village, heroes) = (new Village(call.Db, owner.Id), HeroRoster.Of(call.Db, owner.Id));
        // Text other than "cw", or a war layout that fails Places, falls back to the village as it
        // stands.
        if (choice.TryGetValue(out string? use))
            return use == "cw" && layouts.Read(layouts.CityWar, village, heroes) is var war && war.Places(village)
                ? war
                : null;
        Args.Require(owner.Id == call.Player.Id, "li");
        return layouts.Read(LayoutNumber(call.Args, "li"), village, heroes);
    }

    private static int LayoutNumber(Args args, string key) => args.Int(key, 0, SavedLayouts.Count - 1);

    private static Dictionary<int, int> ReadCells(Args table, int cellCount)
    {
        Args.Require(table.Json.Count <= GridCells, "layout");
        Dictionary<int, int> cells = [];
        foreach (var (key, _) in table.Json)
        {
            Args.Require(int.TryParse(key, out var id), "layout");
            // The entry "12": 30 puts id 12 on cell 30; keys that parse alike, as "12" and "012",
            // leave the later one.
            cells[id] = table.Int(key, SavedLayouts.NotPlaced, cellCount - 1);
        }
        return cells;
    }
}
