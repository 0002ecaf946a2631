/*
 * Plays the same raid twice in one session, 240 units against a level-10 town. The two steps that
 * follow the deployment are timed apart from the 3,000 single steps after them. Giving up and
 * returning home closes each pass, so that the next can start from the village.
 */
using Vantor.Playtest;

namespace Vantor.Dev;

/// <summary>A full army against the largest village, in the whole game but without drawing.</summary>
internal static class RaidBench
{
    private const int Frames = 3000;

    [Bench("raid")]
    private static void Measure(Figures figures)
    {
        using var game = GameSession.Start();
        QVObjectID[] kinds =
        [
            QVObjectID.AID_Footman,
            QVObjectID.AID_Archer,
            QVObjectID.AID_Cavalry,
            QVObjectID.AID_Titan,
        ];
        // The first raid warms up the code and the pools.
        for (int raid = 0; raid < 2; raid++)
        {
            game.GiveArmy([.. kinds.Select(kind => (kind, 60))]);
            game.StartRaid(townLevel: 10);
            foreach (QVObjectID kind in kinds)
                for (int i = 0; i < 60; i++)
                    game.Deploy(kind, i % 2 * 43, 7 + i / 2);
            figures.Add("raid.deploy_240_ms", Figures.Time(1, () => game.Step(2))[0]);

            // One run gives both results: the inner timer fills times while the outer call counts
            // the bytes, which are then divided by the 3,000 steps.
            double[] times = [];
            figures.Add(
                "raid.frame_alloc_bytes",
                Figures.Allocation(1, () => times = Figures.Time(Frames, () => game.Step())) / Frames
            );
            figures.Add("raid.frame_ms", Figures.Percentile(times, 0.5));
            figures.Add("raid.frame_p99_ms", Figures.Percentile(times, 0.99));
            game.FinishRaid(giveUp: true);
            game.ReturnHome();
        }
    }
}
