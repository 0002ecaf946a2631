/*
 * Pictures raids on generated villages and the way into the first campaign stage, each in a
 * session of its own. Every generated raid is given up and its result closed, so that the next can
 * start from home.
 */
namespace Vantor.Dev;

/// <summary>Generated rivals and campaign stages, as the attacker first sees them.</summary>
internal static class CampaignShots
{
    [Shots("rivals")]
    private static void Rivals(Studio studio)
    {
        using var game = studio.Play();
        game.MusterFor(1);
        foreach (int level in (int[])[1, 3, 6, 10])
        {
            // The level doubles as the seed, so level 3 is raided with seed 3 on each run.
            game.StartRaid(level, seed: level);
            QVCamera.instance.Zoom(QVCamera.REF_SIZE_MAX);
            game.LookAt(default);
            studio.Shoot($"rival-{level}");
            game.FinishRaid(giveUp: true);
            game.AwaitResult();
            game.Run(3);
            // All four raids end in defeat, so one picture of that result is enough.
            if (level == 1)
                studio.Shoot("result-defeat");
            game.ClickReturnHome();
        }
    }

    [Shots("campaign")]
    private static void Campaign(Studio studio)
    {
        using var game = studio.Play();
        game.GiveArmy((QVObjectID.AID_Footman, 20));
        SinglePlayData.Instance.Record(0, SinglePlayData.NORMAL, 2);
        game.Run(3);
        game.OpenChooser();
        game.Click("Stages/Stage1/SinglePlayStageCard");
        game.Run(0.5);
        studio.Shoot("campaign-detail");
        game.ClickStageAttack();
        studio.Shoot("campaign-first-stage");
    }
}
