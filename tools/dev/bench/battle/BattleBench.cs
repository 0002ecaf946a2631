using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>
/// Troops of every kind, with heroes and spells, against a top-level rival. A frame is one step of the rules, timed
/// without the harness's waits for the server, which a game's frames do not make.
/// </summary>
internal static class BattleBench
{
    private const int TopLevel = 10;
    private const int Troops = 200;
    private const double StepSeconds = 0.02;

    /// <summary>The thick of the fight, while most of both sides still stand.</summary>
    private const int Steps = 1000;
    private const int DrawnFrames = 120;
    private const int WarmUpFights = 3;
    private const int MeasuredFights = 3;

    private static readonly QVObjectID[] Spells = [TMID_Rage, TMID_Meteor, TMID_Frozen, TMID_Recover];

    // csharpier-ignore
    private static readonly QVObjectID[] Mix =
    [
        AID_Footman, AID_Footman, AID_Footman, AID_Archer, AID_Archer, AID_Archer, AID_Thief, AID_Cavalry,
        AID_BombTrojans, AID_Griffin, AID_Imperian, AID_Flamen, AID_Jakiro, AID_Titan, AID_Minotaur, AID_Centaur,
        AID_Harpy, AID_Pirate, AID_Captain, AID_Sailor,
    ];

    [Bench("battle")]
    private static void Measure(Figures figures)
    {
        using (var game = GameSession.Start())
        {
            // Steps keep getting quicker over the first fights while the runtime recompiles the hot code, so the
            // figure is for a player some minutes in. Other work on the machine slows a whole fight now and then,
            // so the quickest of a few fights stands for the code.
            for (int i = 0; i < WarmUpFights; i++)
                Fight(game, Troops);
            (double[] times, double bytes) = Enumerable
                .Range(0, MeasuredFights)
                .Select(_ => Fight(game, Troops))
                .MinBy(fight => fight.Times.Average());
            figures.Add("battle.realtime_x", 1000 * StepSeconds / times.Average());
            figures.Add("battle.step_p99_ms", Figures.Percentile(times, 0.99));
            figures.Add("battle.alloc_bytes", bytes);
            figures.Add("battle.scale_4x", Fight(game, 400).Times.Average() / Fight(game, 100).Times.Average());
        }

        using var drawn = GameSession.Start(Stage.Graphics);
        Land(drawn, Troops);
        drawn.Run(6);
        Action frame = () =>
        {
            drawn.Step();
            Stage.Draw();
        };
        figures.Add("battle.fps", 1000 / Figures.Percentile(Figures.Time(DrawnFrames, frame), 0.5));
    }

    private static (double[] Times, double Bytes) Fight(GameSession game, int troops)
    {
        game.FrameLength = StepSeconds;
        Land(game, troops);
        // Start each fight with the landing's garbage gone, so that no fight pays for another's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var times = new double[Steps];
        double bytes =
            Figures.Allocation(
                1,
                () =>
                {
                    for (int i = 0; i < Steps; i++)
                    {
                        game.Step();
                        times[i] = game.LastFrameMilliseconds;
                    }
                }
            ) / Steps;
        game.FinishRaid(giveUp: true);
        game.ReturnHome();
        return (times, bytes);
    }

    private static void Land(GameSession game, int troops)
    {
        game.MusterFor(TopLevel);
        game.GiveArmy([.. Mix.Select(kind => (kind, troops / Mix.Length)), .. Spells.Select(spell => (spell, 1))]);
        VZBattleSceneManager raid = game.StartRaid(TopLevel);
        for (int i = 0; i < troops; i++)
        {
            (int edge, int along) = (i % 3 == 0 ? 42 : 1, 6 + i * 7 % 32);
            game.Deploy(Mix[i % Mix.Length], i % 7 < 4 ? edge : along, i % 7 < 4 ? along : edge);
        }
        foreach (AUAgent hero in raid.military.Where(slot => slot.Id.IsHero()))
            game.Deploy(hero.Id, 1, 22);
        game.Run(3);
        foreach (QVObjectID spell in Spells)
            game.Deploy(spell, 8, 22);
    }
}
