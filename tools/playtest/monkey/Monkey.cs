namespace Vantor.Playtest;

/// <summary>
/// Plays the whole game at random over a bad network. Between rounds it finds its way home by real input and checks
/// that the server holds what the client shows. A seed repeats a run, however busy the machine.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    private const int InputsPerRound = 150;
    private const int MostFailures = 10;
    private const int InputsRemembered = 400;
    private const double FrameLength = 1 / 20.0;

    private readonly Realm _realm = new();
    private readonly Random _random;
    private readonly Queue<string> _trail = new();
    private readonly System.Security.Cryptography.IncrementalHash _trace =
        System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
    private readonly TextWriter? _traceWriter;
    private GameSession _game;

    /// <param name="trace">Takes every input, reply and round's end, to find where two runs of a seed part.</param>
    public Monkey(int seed, TextWriter? trace = null)
    {
        _traceWriter = trace;
        _random = new Random(seed);
        _nextErrand = seed;
        _game = _realm.Enter();
        Equip(seed);
        Relaunch();
    }

    public int Inputs { get; private set; }
    public List<string> Failures { get; } = [];
    public Coverage Coverage { get; } = new();

    /// <summary>The last inputs, oldest first.</summary>
    public IReadOnlyCollection<string> Trail => _trail;

    /// <summary>A hash of everything noted so far: two runs of a seed that played alike have the same.</summary>
    public string Digest => Convert.ToHexString(_trace.GetCurrentHash())[..16];

    public void Play(int inputs)
    {
        while (Inputs < inputs && Failures.Count < MostFailures)
        {
            try
            {
                PlayRound(end: Math.Min(inputs, Inputs + InputsPerRound));
            }
            catch (Exception error)
            {
                string what = error is InvalidOperationException or TimeoutException ? error.Message : $"{error}";
                Failures.Add($"After input {Inputs}: {what}\nLast inputs:\n  {string.Join("\n  ", _trail)}");
                CountedOnce(what);
                Note($"failed: {what}");
                _game.Kill();
                Relaunch();
            }
        }
    }

    /// <summary>Leaves the game where <paramref name="strand"/> puts it and finds the way home, as a round ends.</summary>
    public void GoHomeFrom(Action<GameSession, Server.Faults> strand)
    {
        strand(_game, _realm.Server.Faults);
        GoHome();
    }

    public void Dispose()
    {
        _trace.Dispose();
        using (_realm)
            _game.Dispose();
    }

    private void PlayRound(int end)
    {
        Resupply();
        StartErrand(end);
        // An errand ends in the window that it went to.
        Coverage.Compared(Holdings.CompareViews(_game));
        while (Inputs < end)
        {
            Act();
            CheckLogs();
            CheckForReset();
        }
        CalmNetwork();
        Coverage.Compared(Holdings.CompareViews(_game));
        GoHome();
        CompareWithServer();
        CheckLogs();
        _connectionWasCut = false;
        var me = VZPlayerManager.Me;
        Note(
            $"home at frame {Time.Frame}, {_realm.Clock.GetUtcNow():O}: {me.GetGold()} gold, {me.GetFood()} food, {me.GetGem()} diamonds, {me.GetExp()} exp"
        );
    }

    private void Relaunch()
    {
        _game.Dispose();
        _realm.Server.Faults.Clear();
        // Long enough for a raid that was left open to lapse.
        _realm.Clock.Advance(TimeSpan.FromMinutes(_random.Next(10, 600)));
        _game = _realm.Launch();
        _game.FrameLength = FrameLength;
        Dice.Seed(_random.Next());
        // The login's replies count too: the raids that fell due meanwhile are fought and reported on the way in.
        _game.Find("Proposal/BtnStart", seconds: 60);
        WorseAgent.AddListener(QVGlobal.instance, Heard, top: true);
        _game.LogIn();
        GoHome();
    }

    private T Any<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];

    private bool OneIn(int times) => _random.Next(times) == 0;

    private void Note(string input)
    {
        _trace.AppendData(System.Text.Encoding.UTF8.GetBytes(input + "\n"));
        _traceWriter?.WriteLine(input);
        _trail.Enqueue(input);
        if (_trail.Count > InputsRemembered)
            _trail.Dequeue();
    }
}
