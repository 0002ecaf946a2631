using System.Reflection;

namespace Vantor.Server;

/// <summary>What every handler of one running server shares.</summary>
public sealed class ServerContext : IDisposable
{
    private readonly OrderedDictionary<Type, object> _services = [];
    private readonly LogLines _log;

    internal ServerContext(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        DataDir = Path.GetFullPath(options.DataDir);
        Clock = options.Clock ?? TimeProvider.System;
        _log = new LogLines(options.Log, Clock);
        Log = _log.Write;
        TimedActs = options.TimedActs;
        Raids = options.TimedActs;
        PumpedChat = options.PumpedChat;
        if (options.KeepPorts)
            Kept = StartupConfig.ReadPorts(DataDir);
#pragma warning disable RS0030 // the one unseeded stream, for a server that runs for real
        Dice = options.Seed is { } seed ? new Random(seed) : new Random();
#pragma warning restore RS0030
        Content = new GameContent(options.ContentDir);
        Store = new Store(Path.Combine(DataDir, "server.db"), Log);
        if (options.Seed is { } idSeed)
            Ids.Seed(idSeed, Store.Count());
    }

    public string DataDir { get; }
    public TimeProvider Clock { get; }

    /// <summary>Writes a line to the log that the options name, bounded, and a repeated one once with its count.</summary>
    public Action<string> Log { get; }

    /// <summary>The one stream for the chances that the server draws. Calls take turns, so it needs no lock.</summary>
    public Random Dice { get; }
    public GameContent Content { get; }

    /// <summary>Whether residents act on the clock; a test may turn it on.</summary>
    public bool TimedActs { get; set; }

    /// <summary>Whether rivals raid players who are away; on with the timed acts, and apart so that a test may pick.</summary>
    public bool Raids { get; set; }

    /// <summary>See <see cref="ServerOptions.PumpedChat"/>.</summary>
    public bool PumpedChat { get; }
    public Store Store { get; }
    public int Port { get; internal set; }

    /// <summary>The game and chat ports of the last start, to be taken again where they are free; 0 for none.</summary>
    internal (int Game, int Chat) Kept { get; }
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>Server time in Unix seconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>This server's one T, made on first use by a constructor that takes the context or nothing.</summary>
    public T Service<T>()
        where T : class
    {
        lock (_services)
        {
            if (_services.TryGetValue(typeof(T), out var service))
                return (T)service;
            object[] arguments = typeof(T).GetConstructor([typeof(ServerContext)]) is null ? [] : [this];
            var flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions;
            service = Activator.CreateInstance(typeof(T), flags, null, arguments, null)!;
            _services.Add(typeof(T), service);
            return (T)service;
        }
    }

    public void Dispose()
    {
        foreach (var service in _services.Values.OfType<IDisposable>().Reverse())
            service.Dispose();
        Store.Dispose();
        _log.Flush();
    }
}
