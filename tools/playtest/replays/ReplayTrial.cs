using Quorvane.Replay;
using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>One generated battle of a kind that keeps a replay, fought live on a server of its own, to be compared with its replays.</summary>
public sealed partial class ReplayTrial : IDisposable
{
    public const string Raider = "raider";
    public const string Victim = "victim";
    public const string Stranger = "stranger";

    private static readonly int[] FrameRates = [15, 24, 30, 50, 60, 75, 144];

    /// <summary>
    /// How long a frame waits for the server by the real clock. A busy machine can take many seconds over a call of
    /// the war; had the game's clock run on meanwhile, the call would time out and the battle would not be fought.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);
    private static readonly int[] Speeds = [1, 2, 4];

    private readonly int _number;
    private readonly Random _dice;
    private readonly bool _explain;

    /// <summary>The account that is attacked; none for a generated or ranked rival or a guild's castle.</summary>
    private readonly string? _victim;

    /// <param name="number">Decides everything, the kind of battle too.</param>
    /// <param name="explain">Keeps enough of each step to say who differs, which is slow.</param>
    public ReplayTrial(int number, bool explain = false)
        : this(number, KindOf(number), explain) { }

    public ReplayTrial(int number, Battle kind, bool explain = false)
    {
        (_number, _dice, _explain, Kind) = (number, new Random(number), explain, kind);
        string? victim = _victim = AgainstRival || kind == Battle.Empire ? null : Register(Victim);
        if (kind is Battle.Revenge or Battle.SuperRevenge)
            _avenged = FirstBlood();
        if (kind == Battle.Defence)
        {
            (Game, Live, BattleId) = Defend(explain);
            return;
        }
        // Sets the battle's seed, and takes the victim offline; a paid revenge has to come within a day.
        int later = kind == Battle.SuperRevenge ? PaidRevengeWindow - 1200 : 100_000;
        Realm.Clock.Advance(TimeSpan.FromSeconds(600 + _dice.Next(later)));
        Game = Enter(Realm, Raider);
        int townLevel = _dice.Next(1, 11);
        Prepare();
        Game.OnServer(
            (db, player) =>
            {
                var forces = new RandomForces(_dice, db, QVGlobal.ServerTimeStamp);
                forces.Arm(player);
                if (victim == null)
                    return;
                // The raider searches at the victim's town level, which is his town centre's, as the server keeps it.
                forces.Fortify(db.Get<Player>(victim));
                townLevel = db.Get<Player>(victim).TownLevel;
            }
        );
        Game.Restart();

        Game.FrameLength = 1.0 / FrameRates[_dice.Next(FrameRates.Length)];
        Live = BattleTrace.Of<VZBattleSceneManager>(
            () =>
            {
                Launch(townLevel);
                new RandomRaider(_dice, Game).Play();
            },
            explain
        );
        BattleId = VZPlayerManager.instance.battleData.BattleID!;
        Game.ReturnHome();
    }

    /// <summary>The kinds of battle of which the server keeps a replay, each with the way a player sets out on it.</summary>
    public enum Battle
    {
        Raid,
        Revenge,
        SuperRevenge,
        Challenge,
        Practice,
        Empire,

        /// <summary>A resident's raid while the victim was away, which his game fights as he comes back.</summary>
        Defence,
    }

    public Realm Realm { get; } = new();

    /// <summary>The game that was launched last; at first the raider's, back in the village.</summary>
    public GameSession Game { get; private set; }
    public Battle Kind { get; }
    public BattleTrace Live { get; }
    public string BattleId { get; }

    /// <summary>Every fourth raid is on a generated rival, and every fourth challenge on a ranked one.</summary>
    public bool AgainstRival =>
        Kind is Battle.Raid or Battle.Challenge && _number / Enum.GetValues<Battle>().Length % 4 == 3;

    public static Battle KindOf(int number) => (Battle)(number % Enum.GetValues<Battle>().Length);

    /// <summary>Watches a battle, opened by <paramref name="open"/>, at a frame rate and speed that <paramref name="seed"/> picks.</summary>
    public static BattleTrace Watch(GameSession game, Action open, int seed, bool explain = false)
    {
        var dice = new Random(seed);
        game.FrameLength = 1.0 / FrameRates[dice.Next(FrameRates.Length)];
        return BattleTrace.Of<VZReplaySceneManager>(
            () =>
            {
                open();
                game.FinishReplay(Speeds[dice.Next(Speeds.Length)]);
                game.Run(0.5);
            },
            explain
        );
    }

    /// <summary>Replays the battle from where one who took part or was shown it finds it: the raider, the victim or a stranger.</summary>
    /// <returns>Where the replay parts from the battle, or null.</returns>
    public string? Check()
    {
        string viewer = Kind == Battle.Empire ? Raider : Viewers[_dice.Next(Viewers.Length)];
        if (viewer != Raider)
            Relaunch(viewer);
        else if (Kind == Battle.Empire && _dice.Next(2) == 0)
            AfterTheWar();
        return Check(Watch(Game, () => OpenAs(Game, viewer, Kind, BattleId), _dice.Next(), _explain));
    }

    /// <summary>The replay has to agree with the battle, and with what the server was told.</summary>
    public string? Check(BattleTrace replay)
    {
        BattleRecord stored = null!;
        Realm.Server.Context.Store.Transact(db => stored = db.Get<BattleRecord>(BattleId));
        return (Live with { Stars = stored.Stars, Percent = stored.Percent }).Divergence(replay)
            ?? Live.Divergence(replay);
    }

    /// <summary>Launches a game that waits for every answer however long it takes, and plays it as far as the village.</summary>
    public static GameSession Enter(Realm realm, string device, IGraphics? graphics = null)
    {
        GameSession game = realm.Launch(device, graphics);
        game.NetworkPatience = Patience;
        try
        {
            game.EnterVillage();
            // A refused first sync sends the game back to the login, and every later step would fail for it.
            if (Scenes.Current != SceneNames.Game || QVGlobal.isInResetMode)
                throw new InvalidOperationException(
                    $"The {device} did not stay in the village: {string.Join(" / ", realm.ServerLog)}"
                );
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public GameSession Relaunch(string device)
    {
        Game.Dispose();
        return Game = Enter(Realm, device);
    }

    public void Dispose()
    {
        using (Realm)
            Game.Dispose();
    }

    private string[] Viewers =>
        Kind == Battle.Defence ? [Victim, Stranger]
        : AgainstRival ? [Raider, Stranger]
        : [Raider, Victim, Stranger];

    private string Register(string device)
    {
        using GameSession game = Enter(Realm, device);
        return VZPlayerManager.Me.GUID;
    }
}
