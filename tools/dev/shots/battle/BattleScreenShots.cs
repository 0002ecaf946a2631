/*
 * Plays two raids in one session and pictures the battle screen along the way. The first goes from
 * the army chooser through matching, an airship landing and the first star to the counted-up
 * result. The second starts with an open raid task on the server, to show the task during the raid
 * and its reward at the end.
 */
using Vantor.Playtest;
using Vantor.Server;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>A raid from the attack button to the way home.</summary>
internal static class BattleScreenShots
{
    [Shots("hud")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.BringHeroes(HID_Centurion, HID_Spartacus, HID_Artemis);
        game.GiveArmy((AID_Footman, 40), (AID_Archer, 30), (AID_Airship, 2), (TMID_Rage, 2));
        game.OpenChooser();
        studio.Shoot("hud-chooser");
        game.ClickMatch();
        game.Click($"{HID_Centurion}/exchange");
        game.Run(0.3);
        studio.Shoot("hud-scouting");
        game.Click("ExchangePanel/Close");

        game.ClickCard(AID_Airship);
        game.DeployAlong(AID_Airship, new(1, 14), new(12, 20));
        game.Run(1.5);
        game.Click($"AirborneUI/Body/Cards/{AID_Footman}");
        game.Run(1);
        studio.Shoot("hud-airship");
        foreach (QVObjectID kind in (QVObjectID[])[HID_Centurion, AID_Footman, AID_Archer])
        {
            game.ClickCard(kind);
            game.Deploy(kind, 1, 20, kind.IsHero() ? 1 : 30);
        }
        // The star is on screen only briefly, so the script waits for the moment it lands, for at
        // most 120 seconds.
        game.Until(() => GameSession.Hud.m_Damage.IsLanding, seconds: 120);
        game.Run(0.4);
        studio.Shoot("hud-star");
        game.AwaitResult();
        game.Run(1.3);
        studio.Shoot("hud-result-counting");
        game.Run(2);
        studio.Shoot("hud-result");
        game.ClickReturnHome();

        // Takes 17 consecutive ids from AID_Footman on, 12 of each. This relies on the troop ids
        // being numbered without gaps.
        game.GiveArmy([.. Enumerable.Range((int)AID_Footman, 17).Select(id => ((QVObjectID)id, 12))]);
        // The task is set before the raid starts, since the first picture is taken as soon as the
        // raid is open.
        game.OnServer<Raiding>(raiding =>
            raiding.RaidTask = new()
            {
                Number = 0,
                Progress = 2,
                IsOpen = true,
                NextAt = long.MaxValue,
            }
        );
        game.StartRaid(townLevel: 2);
        studio.Shoot("hud-task");
        foreach (QVObjectID kind in (QVObjectID[])[AID_Titan, AID_Jakiro])
            game.Deploy(kind, 1, 20, 12);
        game.AwaitResult();
        game.Run(3);
        studio.Shoot("hud-task-reward");
    }
}
