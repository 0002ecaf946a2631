using System.Diagnostics;
using Vantor.Server;

namespace Vantor.Dev;

/// <summary>The real program in a real window: how soon it is playable, what it weighs, and what it costs minimised.</summary>
internal static class StartBench
{
    // The splash, which the first scene's other waits run beside, and the loading bar's 25 frames.
    private const double PrescribedSeconds = Splash.LeastSeconds + 25.0 / Time.FramesPerSecond;

    /// <summary>Long enough to take in a few ambling villagers, a turn of the banners and a sync.</summary>
    private const double IdleSeconds = 8;

    private const int Day = 86400;

    [Bench("start")]
    private static void Measure(Figures figures)
    {
        using var screen = new VirtualScreen();
        using var folder = new TempFolder();
        using (var first = RealProgram.Play(screen, folder.Path))
        {
            first.PressPlay(screen);
            first.AcceptName(screen);
            first.Close();
        }

        var watch = Stopwatch.StartNew();
        using var game = RealProgram.Play(screen, folder.Path);
        game.PressPlay(screen);
        game.AwaitVillage(screen);
        figures.Add("start.warm_s", watch.Elapsed.TotalSeconds - PrescribedSeconds);

        Thread.Sleep(TimeSpan.FromSeconds(3));
        game.Process.Refresh();
        figures.Add("start.peak_mb", game.Process.PeakWorkingSet64 / 1e6);
        figures.Add("start.settled_mb", game.Process.WorkingSet64 / 1e6);
        figures.Add("village.idle_cores", Cores(game.Process, IdleSeconds));

        screen.Do("search", "--name", Window.Title, "windowunmap");
        Thread.Sleep(TimeSpan.FromSeconds(3));
        figures.Add("start.minimised_cpu_percent", Cores(game.Process, 3) * 100);
        game.Close();

        // Back after a month away, to three raids that are fought before the village shows.
        LeaveForAMonth(folder.Path);
        watch.Restart();
        using var raided = RealProgram.Play(screen, folder.Path);
        raided.PressPlay(screen);
        raided.AwaitRaidedVillage(screen);
        figures.Add("start.raided_s", watch.Elapsed.TotalSeconds - PrescribedSeconds);
    }

    /// <summary>Ages the account and leaves three raids due on it, one on each of the last three days.</summary>
    private static void LeaveForAMonth(string dataDir)
    {
        using var server = LocalServer.Start(new ServerOptions(dataDir, Paths.Content) { Log = _ => { } });
        server.Context.Store.Transact(db =>
        {
            long now = server.Context.Now;
            Player player = db.All<Player>().Single(it => !it.IsResident);
            (player.CreatedAt, player.ShieldEndTime) = (now - 30 * Day, 0);
            var away = db.GetOrAdd<AwayRaids>(player.Id);
            (away.OnlineUntil, away.RaidTimes) = (now, [now - 3 * Day, now - 2 * Day, now - Day]);
        });
    }

    /// <summary>The processor time of that process alone, rasteriser threads and all, over the wall time.</summary>
    private static double Cores(Process process, double seconds)
    {
        var (before, watch) = (process.TotalProcessorTime, Stopwatch.StartNew());
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (process.TotalProcessorTime - before).TotalSeconds / watch.Elapsed.TotalSeconds;
    }
}
