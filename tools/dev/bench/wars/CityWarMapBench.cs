using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>
/// The city war's map: the reach of a guild that holds all of South Italy but one city, and idle frames of the map
/// with ten shields counting down.
/// </summary>
internal static class CityWarMapBench
{
    private const int ReachRounds = 20;
    private const int Shields = 10;
    private const int WarmUp = 120;
    private const int Frames = 1200;
    private const int DrawnFrames = 60;

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        game.SetUpVillage((BID_TownCenter, 5, 10, 10));
        var map = game.EnterCityWorld(0);
        figures.Add("citywar.reach_worst_ms", WorstReach(map));

        long now = QVGlobal.ServerTimeStamp;
        foreach (var node in map.Nodes.Take(Shields))
        {
            node.m_Data.mProtectedEndTime = now + 3600;
            node.InitAppearance();
        }
        if (map.Nodes.Count(node => node.Enabled) < Shields)
            throw new InvalidOperationException("The map counts down fewer shields than it was given.");
        game.Step(WarmUp);
        double[] times = [];
        figures.Add(
            "citywar.alloc_bytes",
            Figures.Allocation(1, () => times = Figures.Time(Frames, () => game.Step())) / Frames
        );
        figures.Add("citywar.cpu_p99_ms", Figures.Percentile(times, 0.99));
        Action draw = () =>
        {
            game.Step();
            Stage.Draw();
        };
        Figures.Time(DrawnFrames, draw);
        figures.Add("citywar.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, draw), 0.5));
    }

    /// <summary>Every city's reach from scratch, with the player's guild on every city but one and his own among them.</summary>
    private static double WorstReach(CWCityManager map)
    {
        var guild = VZPlayerManager.Me.MyEmpire;
        (guild.HasGuild, guild.UnionID) = (true, "bench");
        var cities = map.Nodes.Select(node => node.m_Data).ToList();
        foreach (var city in cities.Take(cities.Count - 1))
            city.mEmpire = new CWCityData.CWEmpire { mId = "bench", mName = "Bench" };
        var own = cities[0];
        (CityWarData.Instance.mPlayerData!.mOccupiedCity, CityWarData.Instance.mPlayerData.mOccupiedCityId) = (
            own,
            own.mCityId
        );
        // The worst case of the map, timed as the median of some rounds so that a busy machine's pause is not counted.
        var rounds = Figures.Time(
            ReachRounds,
            () =>
            {
                cities.ForEach(city => city.mReachPaths = null);
                cities.ForEach(city => _ = city.ReachPath);
            }
        );
        return Figures.Percentile(rounds, 0.5);
    }
}
