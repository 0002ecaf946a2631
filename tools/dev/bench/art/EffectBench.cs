/*
 * Times Stage.Draw during a level-10 raid by 240 units of five kinds. The game steps on between
 * samples, outside the timer, so 150 samples spread over 1,200 steps of the fight. Draw calls are
 * reported as the peak, times as percentiles.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>What drawing a large raid costs while its shots and blasts fill the screen.</summary>
internal static class EffectBench
{
    private const int Samples = 150;
    private const int FramesBetween = 8;

    [Bench("effects")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start(Stage.Graphics);
        QVObjectID[] kinds = [AID_Footman, AID_Archer, AID_Minotaur, AID_Griffin, AID_Jakiro];
        game.GiveArmy([.. kinds.Select(kind => (kind, 48))]);
        game.StartRaid(townLevel: 10);
        // Parity picks column 0 or 43, two units to a row: i = 5 lands at (43, 12).
        foreach (QVObjectID kind in kinds)
            for (int i = 0; i < 48; i++)
                game.Deploy(kind, i % 2 * 43, 10 + i / 2);

        var (whole, calls) = (new double[Samples], 0);
        for (int i = 0; i < Samples; i++)
        {
            game.Step(FramesBetween);
            whole[i] = Figures.Time(1, Stage.Draw)[0];
            calls = Math.Max(calls, Stage.Compose().Calls.Length);
        }
        figures.Add("effects.raid_draw_ms", Figures.Percentile(whole, 0.5));
        figures.Add("effects.raid_draw_p95_ms", Figures.Percentile(whole, 0.95));
        figures.Add("effects.raid_draw_calls", calls);
    }
}
