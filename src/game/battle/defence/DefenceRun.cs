using Quorvane.Replay;
using static Vantor.Scene.QVStateID;

namespace Vantor.Battle;

/// <summary>
/// Plays the raids that fell due while the player was away, before his village first shows: one at a time in time
/// order, each against the village as the server holds it after the one before, headless behind the clouds, and
/// reported as its raider's raid. Then the village is read again and shown.
/// </summary>
[AutoRecycle]
public sealed class DefenceRun : Component
{
    /// <summary>Steps run in a frame: a fight plays in a few frames, and the window stays alive meanwhile.</summary>
    private const int StepsPerFrame = 600;

    /// <summary>Steps past its tape by which a raid must have ended; one that runs on is given up.</summary>
    private const int Overrun = 2 * StepsPerFrame;

    private Action _done = null!;
    private DefenceTape? _tape;
    private JsonList _village = [];
    private VZReplaySceneManager? _battle;
    private int _fought;
    private bool _finishing;

    /// <summary>Raised as a raid's battle begins and as it ends, for those who follow its steps.</summary>
    public static event Action<DueRaid, VZReplaySceneManager>? Begun;

    public static event Action<DueRaid, VZReplaySceneManager>? Ended;

    /// <summary>Whether a player who has just logged in is one whom raids may have met.</summary>
    public static bool IsWanted => VZPlayerManager.Me.Tutorial < 0 && QVGameManager.HasChosenName;

    /// <summary>The raids fought in this run so far.</summary>
    public int Fought => _fought;

    /// <summary>Starts on <paramref name="host"/> and calls <paramref name="done"/> once the village may show.</summary>
    public static DefenceRun Begin(SceneObject host, Action done)
    {
        var run = host.Add<DefenceRun>();
        run._done = done;
        run.Ask();
        return run;
    }

    protected override void Update()
    {
        // Only the curtain shows meanwhile, so the host need hardly draw it.
        Screen.KeepStill();
        if (_battle is not { } battle)
            return;
        Guarded(() =>
        {
            for (int i = 0; i < StepsPerFrame && battle.BattleState != VZHighLimitSceneManger.State.Ended; i++)
                Runtime.StepNow();
            if (battle.BattleState == VZHighLimitSceneManger.State.Ended)
                Report();
            else if (Time.Steps > _tape!.Length + Overrun)
                throw new InvalidOperationException($"it ran past its tape to step {Time.Steps}");
        });
    }

    private void Ask() =>
        _ = new MsgGetDueRaid(raid => Guarded(() => (raid == null ? (Action)Finish : () => Load(raid))()));

    private void Load(DueRaid raid) =>
        VillageFetch.AsRaided(map =>
            Guarded(() =>
            {
                if (map == null || !Fight(raid, map))
                    Finish();
            })
        );

    /// <summary>
    /// Whatever fails on the way gives the raids up for this start, and the village shows as the server holds it:
    /// the player must never be left behind the clouds. The server hands an unsettled raid out once more at most.
    /// </summary>
    private void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Warning($"The raids that fell due were given up: {error.Message}");
            Finish();
        }
    }

    /// <summary>Sets the raid up as a replay of its own tape, which is what its replay in the log will play.</summary>
    private bool Fight(DueRaid raid, JsonList map)
    {
        List<ObjectData> records = [.. LayoutReader.Read(map)];
        VZDataManager.CheckAllBuildingPosition(records);
        VillageAtRaid.Finish(records, raid.Time);
        PlayerData defender = VZPlayerManager.instance.Opponent;
        var tape = new DefenceTape(raid, defender, [.. records.Cast<BuildingData>()]);
        VZPlayerManager.instance.battleData.BattleID = raid.Id;
        QVGameManager.SetBattleType(QVGameManager.BattleType.NormalBattle);
        QVCamera.instance.SetGameMode(GameMode.MODE_Replay);
        try
        {
            var log = new FullLog(raid.Id, tape.ReplayData(), tape.Defender.Map, tape.Defender.Hero);
            Record entry = tape.Entry();
            int offset = Manager._InitMap2(log, entry);
            VZReplaySceneManager.StartReplay(Replayer.Create(log.ReplayData, offset, entry));
        }
        catch (Exception error) when (Blocks.IsDamage(error) || error is ObjectNotDefinedException)
        {
            Log.Warning($"A due raid could not be played: {error.Message}");
            return false;
        }
        if (VZSceneManager.Active is not VZReplaySceneManager { IsPlaying: true } battle)
            return false;
        (_tape, _village, _battle) = (tape, map, battle);
        battle.StepEnded += EndEarly;
        Begun?.Invoke(raid, battle);
        return true;
    }

    /// <summary>
    /// A raid ends as soon as the village is flattened or the raiders are all down with nothing left to send; the
    /// tape is cut there, so that its replay ends there too.
    /// </summary>
    private void EndEarly()
    {
        if (_battle is not { } battle || _tape is not { } tape || Time.Steps >= tape.Length)
            return;
        bool flattened = !battle.IsUndecided;
        // A bomber that has gone off keeps its hit points, but is down all the same.
        bool routed =
            Time.Steps > tape.LastDeploy
            && !battle.mDictArmy.Any(unit => unit.curHP > 0 && unit.mCurState != STATE_Destroy);
        if (!flattened && !routed)
            return;
        tape.Length = Time.Steps;
        battle.Shorten(Time.Steps);
    }

    private void Report()
    {
        VZReplaySceneManager battle = _battle!;
        battle.StepEnded -= EndEarly;
        _battle = null;
        Ended?.Invoke(_tape!.Raid, battle);
        JsonObject report = DefenceReport.Of(_tape!, battle, _village);
        _fought++;
        _ = new MsgReportDefence(report, settled => Guarded(settled ? Ask : Finish));
    }

    private void Finish()
    {
        if (_finishing)
            return;
        _finishing = true;
        if (_battle != null)
            _battle.StepEnded -= EndEarly;
        _battle = null;
        if (_fought == 0)
            Done();
        else
            VillageFetch.Own(Done);
    }

    private static void Clear() => (Begun, Ended) = (null, null);

    private void Done()
    {
        Remove();
        _done();
    }
}
