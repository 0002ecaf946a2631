using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>
/// The force-war map at 1280x720 during a walk, with the minimap open and six guild mates' markers, and the longest
/// path search across its cities.
/// </summary>
internal static class ForceWarMapBench
{
    private const int Frames = 90;
    private const int DrawnFrames = 40;
    private const int Searches = 50;

    [Bench("wars")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        Screen.Resize(1280, 720);
        game.SetUpVillage((QVObjectID.BID_TownCenter, 6, 10, 10));
        game.OpenForceWar();
        game.JoinForce(0);
        var map = game.AwaitForceBattle();
        var me = CityWar2Data.Instance.mPlayerData!;
        map.OnGotForceFriends(SixMates(map, me.mCurPosCityID));
        game.Click(map.cityWarFrontLevelD.FindChild("Right/MiniMap")!);
        // Every digit of the countdowns drawn once, so that their glyphs are made before the count.
        game.Run(12);
        game.TapCityOperation(Farthest(map, me.mCurPosCityID), "Walk");

        Action compose = () =>
        {
            game.Step();
            Stage.Compose();
        };
        Action draw = () =>
        {
            game.Step();
            Stage.Draw();
        };
        HopStart(game, me);
        Figures.Time(30, compose);
        figures.Add("forcewar.cpu_p99_ms", Figures.Percentile(Figures.Time(Frames, compose), 0.99));
        HopStart(game, me);
        IdleAllocation(compose, 10);
        figures.Add("forcewar.alloc_bytes", IdleAllocation(compose, Frames));
        figures.Add("forcewar.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, draw), 0.5));
        figures.Add($"memory.area_mb.{ArtAreas.ForceWar}", GameArt.Area(ArtAreas.ForceWar).PeakBytes / 1e6);

        var search = new BFS<CW2City>();
        search.Init(map.mCities!, null);
        var (from, to) = LongestPair(search, map.mCities!);
        search.Search(from, to);
        figures.Add("forcewar.search_alloc_bytes", Figures.Allocation(Searches, () => search.Search(from, to)));
    }

    /// <summary>The bytes of a frame on average, over the frames in which no request was under way.</summary>
    private static double IdleAllocation(Action frame, int runs)
    {
        var (bytes, frames) = (0L, 0);
        for (int i = 0; i < runs; i++)
        {
            bool idle = WorseAgent.IsIdle;
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            if (!idle || !WorseAgent.IsIdle)
                continue;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        return frames == 0 ? 0 : (double)bytes / frames;
    }

    /// <summary>Waits for a hop of the walk to begin, so that what follows lies inside it.</summary>
    private static void HopStart(GameSession game, CW2PlayerData me)
    {
        double began = me.mLastWalkTime;
        game.Until(() => me.isAvaterMove && me.mLastWalkTime != began, seconds: 20, what: "a hop");
        game.Step();
    }

    /// <summary>Two mates in each of three cities near him.</summary>
    private static JsonObject SixMates(CW2CityManager map, int home)
    {
        var friends = new JsonObject();
        foreach (var city in map.GetCityData(home)!.m_Connections.Take(3))
            friends[$"{city.CityId}"] = new JsonList { "Ana", 3001.0, 0.0, "Bo", 3002.0, 1.0 };
        return friends;
    }

    /// <summary>The city of his force's land farthest from home, for a walk of many hops.</summary>
    private static int Farthest(CW2CityManager map, int home)
    {
        var search = new BFS<CW2City>();
        search.Init(map.mCities!, city => city.m_Data.IsCollegueOccupied);
        return map.mCities!.Select(c => (c.CityId, Path: search.Search(home, c.CityId)))
            .Where(p => p.Path != null)
            .MaxBy(p => p.Path!.Length)
            .CityId;
    }

    private static (int, int) LongestPair(BFS<CW2City> search, CW2City[] cities) =>
        cities
            .SelectMany(a => cities.Select(b => (a.CityId, b.CityId)))
            .MaxBy(pair => search.Search(pair.Item1, pair.Item2)?.Length ?? 0);
}
