namespace Vantor.Server;

// The city war's map: its clock, its cities, taxes, repairs, logs and holders. Replies that the client resets on at
// any code but 0 answer 0 with nothing in them rather than refuse.
public static partial class UnionModule
{
    private const int WarTime = -1;
    private const int BetweenWars = -2;
    private const int NewestLogs = 20;

    [Api("union.getNextTime")]
    private static JsonObject CityWarTime(Call call)
    {
        var phase = CityWarRules.Of(call).PhaseAt(call.Now);
        if (phase.Kind == CityWarRules.PhaseKind.None)
            return [];
        return new()
        {
            ["code"] = phase.Kind == CityWarRules.PhaseKind.War ? WarTime : BetweenWars,
            ["end_ts"] = phase.End,
            ["season_end"] = phase.SeasonEnd,
        };
    }

    [Api("union.getAllCities")]
    private static JsonObject AllCities(Call call)
    {
        var rules = CityWarRules.Of(call);
        var world = CityWar.Open(call, call.Args.Int("map", 0, rules.WorldCount - 1));
        var player = call.Player;
        return new()
        {
            ["cities"] = new JsonArray([.. world.Cities.Values.Select(city => city.ToReply())]),
            ["player"] = new JsonArray(player.CityKey, player.CityTaxedAt, player.CityAttackedAt),
        };
    }
}
