using System.Diagnostics;

namespace Vantor.Harness;

/// <summary>Runs the engine frame by frame on a clock of its own. An exception in any callback fails the step.</summary>
public partial class Driver : IDisposable
{
    private readonly TempFolder? _ownFolder;
    private readonly List<string> _failures = [];
    private bool _stopped;

    /// <param name="folder">Where settings and caches go; a temporary folder by default.</param>
    /// <param name="clock">The wall clock, when it is shared with a server or an earlier run.</param>
    /// <param name="graphics">A device, when pictures are wanted.</param>
    public Driver(string? folder = null, ManualClock? clock = null, IGraphics? graphics = null)
    {
        Runtime.Stop(farewell: false);
        Folder = folder ?? (_ownFolder = new TempFolder()).Path;
        Clock = clock ?? new ManualClock();
        Host = new HeadlessHost(Clock, graphics);
        Paths.Data = Path.Combine(Folder, "data");
        Paths.Cache = Path.Combine(Folder, "cache");
        Paths.Baked = SharedBakeFolder;
        Screen.Resize(1280, 720);
        Dice.Seed(1);
        LiteChatPeer.Pumped = true;
        WebRequest.SendInTurn = NetworkPatience;
        Log.Logged += OnLogged;
        Runtime.Start(Host);
    }

    /// <summary>Baking is slow and keyed by content, so all runs from one checkout share the results.</summary>
    public static string SharedBakeFolder { get; } =
        Environment.GetEnvironmentVariable("VANTOR_BAKED")
        ?? Path.GetFullPath(Path.Combine(Paths.Content, "../artifacts/baked"));

    public string Folder { get; }
    public ManualClock Clock { get; }
    public HeadlessHost Host { get; }

    /// <summary>The warnings and errors logged so far.</summary>
    public List<string> Warnings { get; } = [];
    public double FrameLength { get; set; } = 1.0 / Time.FramesPerSecond;

    /// <summary>
    /// How long a frame waits for a web request by the real clock: long, since a request that outlasts it plays on by
    /// the frames' clock and times out there, as it would not on a quiet machine. Shorten it when replies are withheld.
    /// </summary>
    public TimeSpan NetworkPatience
    {
        get;
        set => WebRequest.SendInTurn = field = value;
    } = TimeSpan.FromMinutes(2);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Frame(FrameLength);
    }

    /// <summary>Plays every frame of some seconds.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameLength - 1e-6));

    /// <summary>Jumps the real and wall clocks in one frame, as after a sleep.</summary>
    public void Skip(TimeSpan span) => Frame(span.TotalSeconds);

    /// <summary>Plays until something holds, and fails when it does not within some seconds of the game's clock.</summary>
    public void Until(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (double end = Time.Real + seconds; !condition(); Step())
            if (Time.Real > end)
                throw new TimeoutException(
                    $"Waited {seconds} s for {what}. Last warnings: {string.Join("; ", Warnings.TakeLast(5))}"
                );
    }

    /// <summary>Ends the game without its quit callbacks, as a crash would. What was on the wire still arrives.</summary>
    public void Kill() => Stop(farewell: false);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Stop(farewell: true);
        _ownFolder?.Dispose();
        ThrowFailures();
    }

    /// <summary>Ends the game once; later calls do nothing.</summary>
    protected void Stop(bool farewell)
    {
        if (_stopped)
            return;
        _stopped = true;
        // Whether a request that was under way reaches the server would otherwise depend on how busy the machine is.
        WebRequest.AwaitTransfers(NetworkPatience);
        Runtime.Stop(farewell);
        Log.Logged -= OnLogged;
    }

    private void Frame(double seconds)
    {
        WebRequest.AwaitTransfers(NetworkPatience);
        BackgroundWork.AwaitIdle(NetworkPatience);
        // The chat link moves only here, between frames, and its timers run on the frames' clock.
        LiteChatPeer.AwaitTraffic(NetworkPatience);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        LiteChatPeer.Elapse(seconds);
        long start = Stopwatch.GetTimestamp();
        Runtime.Frame(seconds);
        LastFrameMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Mixer.Skip(seconds);
        ThrowFailures();
    }

    /// <summary>
    /// How long the last frame's own work took, without the waits above for the server and the link, which a game
    /// does not make: its requests and chat run beside its frames.
    /// </summary>
    public double LastFrameMilliseconds { get; private set; }

    private void ThrowFailures()
    {
        if (_failures.Count == 0)
            return;
        string report = string.Join("\n\n", _failures.Take(3));
        _failures.Clear();
        throw new InvalidOperationException($"A callback failed: {report}");
    }

    private void OnLogged(string message, string trace, LogKind kind)
    {
        if (kind == LogKind.Exception)
            _failures.Add(trace);
        else if (kind != LogKind.Info)
            Warnings.Add(message);
    }
}
