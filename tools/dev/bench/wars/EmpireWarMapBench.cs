/*
 * Measures steps of the empire-war map against a hand-made war state instead of a real war.
 * Measure joins a guild, restarts the session, builds the reply as JSON and hands it to the
 * server's fault hook before opening the map. Once the castle count is confirmed and the warm-up
 * is over, a single run of frames yields both the allocation and the time figure.
 */
using Vantor.Playtest;
using JsonArray = System.Text.Json.Nodes.JsonArray;
using JsonObject = System.Text.Json.Nodes.JsonObject;

namespace Vantor.Dev;

/// <summary>Idle frames on the empire-war map with a full side of 50 castles, every one under a raid counting down.</summary>
internal static class EmpireWarMapBench
{
    private const int Castles = 50;
    private const int WarmUp = 120;
    private const int Frames = 1200;

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start();
        game.JoinSeededGuild("Iron Legion");
        game.Restart();
        long now = game.Server.Context.Now;
        var castles = new JsonArray();
        // The values cycle with i to vary the castles: town runs from 1 to 10 (castle 9 gets 10,
        // castle 10 gets 1), and the raid times lie 601 to 650 seconds after now, no two alike.
        for (int i = 1; i <= Castles; i++)
            castles.Add(
                new JsonObject
                {
                    ["id"] = i,
                    ["name"] = $"Castle {i}",
                    ["town"] = 1 + i % 10,
                    ["castle_r"] = i % 3,
                    ["lost_star"] = i % 4,
                    ["beattack"] = now + 600 + i,
                }
            );
        var state = new JsonObject
        {
            ["code"] = 0,
            ["t"] = now + 3600,
            ["my_id"] = 1,
            ["our_unid"] = 1,
            ["op_unid"] = 2,
            ["op_name"] = "Rivals",
            ["op_players"] = castles,
            ["our_players"] = new JsonArray(),
            ["uw_remain"] = 3,
        };
        // The chooser asks for the war's state for its attack count before the map asks for it.
        game.Server.Faults.Answer("union.warState", state);
        game.Server.Faults.Answer("union.warState", state);
        EWCityManager map = game.OpenEmpireWar();
        if (map.mCityList.Count != Castles)
            throw new InvalidOperationException($"The map shows {map.mCityList.Count} castles.");
        game.Step(WarmUp);

        // Filled inside the allocation run below, so the percentile can be taken only after that
        // figure is added.
        double[] times = [];
        figures.Add(
            "empirewar.alloc_bytes",
            Figures.Allocation(1, () => times = Figures.Time(Frames, () => game.Step())) / Frames
        );
        figures.Add("empirewar.cpu_p99_ms", Figures.Percentile(times, 0.99));
    }
}
