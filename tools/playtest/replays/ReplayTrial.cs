using Quorvane.Replay;
using Vantor.Server;

namespace Vantor.Playtest;

/// <summary>One generated raid, fought live on a server of its own, to be compared with its replays.</summary>
public sealed class ReplayTrial : IDisposable
{
    public const string Raider = "raider";
    public const string Victim = "victim";
    public const string Stranger = "stranger";

    private static readonly int[] FrameRates = [15, 24, 30, 50, 60, 75, 144];
    private static readonly int[] Speeds = [1, 2, 4];

    private readonly int _number;
    private readonly Random _dice;
    private readonly bool _explain;

    /// <param name="number">Decides everything. Every fourth raid is on a generated rival.</param>
    /// <param name="explain">Keeps enough of each step to say who differs, which is slow.</param>
    public ReplayTrial(int number, bool explain = false)
    {
        (_number, _dice, _explain) = (number, new Random(number), explain);
        string? victim = AgainstRival ? null : Register(Victim);
        // Sets the battle's seed, and takes the victim offline.
        Realm.Clock.Advance(TimeSpan.FromSeconds(600 + _dice.Next(100_000)));
        Game = Realm.Enter(Raider);
        int townLevel = _dice.Next(1, 11);
        Game.OnServer(
            (db, player) =>
            {
                var forces = new RandomForces(_dice, db, QVGlobal.ServerTimeStamp);
                forces.Arm(player);
                if (victim == null)
                    return;
                forces.Fortify(db.Get<Player>(victim));
                db.Get<Player>(victim).TownLevel = townLevel;
            }
        );
        Game.Restart();

        Game.FrameLength = 1.0 / FrameRates[_dice.Next(FrameRates.Length)];
        Live = BattleTrace.Of<VZBattleSceneManager>(() => Fight(townLevel), explain);
        BattleId = VZPlayerManager.instance.battleData.BattleID!;
        Game.ReturnHome();
    }

    public Realm Realm { get; } = new();

    /// <summary>The game that was launched last; at first the raider's, back in the village.</summary>
    public GameSession Game { get; private set; }
    public BattleTrace Live { get; }
    public string BattleId { get; }
    public bool AgainstRival => _number % 4 == 3;

    /// <summary>Watches a battle at a frame rate and speed that <paramref name="seed"/> picks.</summary>
    public static BattleTrace Watch(GameSession game, string battleId, int seed, bool explain = false)
    {
        var dice = new Random(seed);
        game.FrameLength = 1.0 / FrameRates[dice.Next(FrameRates.Length)];
        return BattleTrace.Of<VZReplaySceneManager>(
            () =>
            {
                game.OpenReplay(battleId);
                game.FinishReplay(Speeds[dice.Next(Speeds.Length)]);
                game.Run(0.5);
            },
            explain
        );
    }

    /// <summary>Replays the raid as the raider straight after it, as the victim from the log, or as a stranger.</summary>
    /// <returns>Where the replay parts from the raid, or null.</returns>
    public string? Check()
    {
        if (_number % 3 == 1 && !AgainstRival)
            Relaunch(Victim).FetchLog(ResultClass.Defence);
        else if (_number % 3 != 0)
            Relaunch(Stranger);
        return Check(Watch(Game, BattleId, _dice.Next(), _explain));
    }

    /// <summary>The replay has to agree with the raid, and with what the server was told.</summary>
    public string? Check(BattleTrace replay)
    {
        BattleRecord stored = null!;
        Realm.Server.Context.Store.Transact(db => stored = db.Get<BattleRecord>(BattleId));
        return (Live with { Stars = stored.Stars, Percent = stored.Percent }).Divergence(replay)
            ?? Live.Divergence(replay);
    }

    public GameSession Relaunch(string device)
    {
        Game.Dispose();
        return Game = Realm.Enter(device);
    }

    public void Dispose()
    {
        using (Realm)
            Game.Dispose();
    }

    private string Register(string device)
    {
        using GameSession game = Realm.Enter(device);
        return VZPlayerManager.Me.GUID;
    }

    private void Fight(int townLevel)
    {
        Game.StartRaid(townLevel, seed: _number);
        // What is left of a village that was skipped must not leak into the next.
        if (AgainstRival && _dice.Next(2) == 0)
        {
            Game.Run(1);
            string skipped = VZPlayerManager.instance.Opponent.GUID;
            Game.Raid.FindOpponent();
            Game.Until(() => VZPlayerManager.instance.Opponent.GUID != skipped);
            Game.AwaitOpponent();
        }
        new RandomRaider(_dice, Game).Play();
    }
}
