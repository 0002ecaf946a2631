namespace Vantor.Server;

/// <summary>Where a server keeps its state and finds the game's content. Port 0 takes any free port.</summary>
public sealed record ServerOptions(string DataDir, string ContentDir, int Port = 0, TimeProvider? Clock = null)
{
    public Action<string> Log { get; init; } = line => Console.Error.WriteLine("server: " + line);

    /// <summary>Seeds the server's own dice (box prizes, stage drops) and its ids, so that a test repeats. By default each start differs.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether residents act by the clock (accept a request after a while). Off under test unless a test turns it on.</summary>
    public bool TimedActs { get; init; }

    /// <summary>
    /// The chat link runs no threads of its own and the host moves its traffic by <see cref="ChatService.Pump"/>, so
    /// that a test's run repeats however busy the machine is.
    /// </summary>
    public bool PumpedChat { get; init; }

    /// <summary>
    /// Where no port is given, take again the ports that the folder's last start wrote into "gsvc", as far as they are
    /// free, so that clients that read it before a restart find the server where it was.
    /// </summary>
    public bool KeepPorts { get; init; }
}
