using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>Six heroes a side, each with a full squad of twelve, steering on the open field. A frame is one step.</summary>
internal static class PvpBench
{
    private const double StepSeconds = 0.02;
    private const int Steps = 600;
    private const int DrawnFrames = 120;
    private const int WarmUpFights = 2;

    internal static readonly QVObjectID[] Six =
    [
        HID_Centurion,
        HID_Athena,
        HID_DragonK,
        HID_Sylph,
        HID_MinotaurK,
        HID_IceQ,
    ];

    [Bench("pvp")]
    private static void Measure(Figures figures)
    {
        // Drawn, against the top of the ranked rivals, who field six heroes with full squads too.
        using (var drawn = GameSession.Start(Stage.Graphics))
        {
            drawn.GiveArenaSide(Six, level: 20);
            drawn.OnServer<ArenaRecord>(record => record.ArenaScore = 5000);
            Start(drawn);
            drawn.Run(1);
            Action frame = () =>
            {
                drawn.Step();
                Stage.Draw();
            };
            figures.Add("pvp.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, frame), 0.5));
        }

        using (var realm = new Realm())
        {
            using (var defender = realm.Enter("defender"))
                defender.GiveArenaSide(Six, level: 20);
            using var game = realm.Enter("attacker");
            game.GiveArenaSide(Six, level: 20);
            for (int i = 0; i < WarmUpFights; i++)
                Fight(game);
            (double[] times, double bytes, int troops) = Fight(game);
            figures.Add("pvp.troops", troops);
            figures.Add("pvp.step_p99_ms", Figures.Percentile(times, 0.99));
            figures.Add("pvp.alloc_bytes", bytes);
        }
    }

    private static VZPVPSceneManager Start(GameSession game)
    {
        // The other account comes first among the opponents, since it has arranged its heroes.
        VZPVPSceneManager fight = game.AttackInArena();
        game.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        game.Until(() => fight.isBattleStart);
        return fight;
    }

    private static (double[] Times, double Bytes, int Troops) Fight(GameSession game)
    {
        game.FrameLength = StepSeconds;
        VZPVPSceneManager fight = Start(game);
        // The squads come on the first steps; the figure is for the thick of the fight.
        game.Run(0.5);
        int troops =
            fight.mDictArmy.Count + fight.mDictEnemyArmy.Count - fight.mFriendHeros.Count - fight.mEnemyHeros.Count;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        double[] times = [];
        double bytes = Figures.Allocation(1, () => times = Figures.Time(Steps, () => game.Step())) / Steps;
        fight.mPvPBattleUI!.RetreatHandle(true);
        game.Until(() =>
            BaseResultUI.GetInstance<PvPResultUI>(create: false) is { } result && WyxUIBase.IsOpenedUI(result)
        );
        game.Click("PvPResultUIRoot/Home");
        game.AwaitMode(GameMode.MODE_Build);
        return (times, bytes, troops);
    }
}
