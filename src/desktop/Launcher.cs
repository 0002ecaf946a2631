using System.Runtime.InteropServices;
using Vantor.Server;

namespace Vantor.Desktop;

/// <summary>The two ways to run: the game with or without its embedded server, and the server alone.</summary>
internal static class Launcher
{
    public static void Play(string? dataDir, string? config, double hoursAhead)
    {
        if (config != null && !File.Exists(config))
            throw new StartupException($"There is no configuration at {config}.");
        UseFolder(dataDir);
        using var claim = Claim("game.lock", inBox: true);
        Log.Logged += Print;

        // The window and the server take about equally long to come up.
        var starting = config == null ? Task.Run(() => StartServer(port: 0, hoursAhead)) : null;
        using var window = new Window(1280, 720);
        LaunchWork.Begin(Math.Max(window.Graphics.DisplayHeight, window.PixelSize.Height));
        using var server = starting?.GetAwaiter().GetResult();
        Paths.Config = Path.GetFullPath(server?.ConfigPath ?? config!);
        new DesktopHost(window).Run(QVInit.Launch);
    }

    public static void Serve(string? dataDir, int port, double hoursAhead)
    {
        UseFolder(dataDir);
        // A game on the folder runs a server on its server.db, with its own clock and catch-ups.
        using var claim = Claim("game.lock");
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var server = StartServer(port, hoursAhead, keepPorts: true);
        Console.WriteLine($"Serving {server.GameUrl}. Join with: ./play --config {server.ConfigPath}");
        stop.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }

    private static LocalServer StartServer(int port, double hoursAhead, bool keepPorts = false) =>
        LocalServer.Start(
            new ServerOptions(Paths.Data, Paths.Content, port, hoursAhead == 0 ? null : new Ahead(hoursAhead))
            {
                TimedActs = true,
                KeepPorts = keepPorts,
            }
        );

    // Lets a player see the days to come (timers run out, the daily and weekly resets) without waiting for them.
    private sealed class Ahead(double hours) : TimeProvider
    {
        private readonly TimeSpan _by = TimeSpan.FromHours(hours);

        public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + _by;
    }

    private static void UseFolder(string? dataDir)
    {
        if (dataDir != null)
        {
            Paths.Data = Path.GetFullPath(dataDir);
            Paths.Cache = Path.Combine(Paths.Data, "cache");
            Paths.Baked = Path.Combine(Paths.Cache, "baked");
        }
        WritableFolder.Ensure(Paths.Data);
        WritableFolder.Ensure(Paths.Cache);
    }

    // Two games on one folder would share an account and overwrite each other's settings, and two servers one store.
    private static FileStream Claim(string name, bool inBox = false)
    {
        try
        {
            return File.Open(
                Path.Combine(Paths.Data, name),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None
            );
        }
        catch (IOException)
        {
            throw FolderInUse.Refuse(Paths.Data, inBox);
        }
    }

    private static void Print(string message, string trace, LogKind kind)
    {
        if (kind != LogKind.Info)
            Console.Error.WriteLine(kind == LogKind.Exception ? trace : message);
    }
}
