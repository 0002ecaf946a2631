/*
 * Fights a short raid to have something to replay, then opens it by its battle id and pictures it
 * after 20 seconds and at its end. The raid has to be finished and the player home before the
 * replay is opened.
 */
namespace Vantor.Dev;

/// <summary>A replay in mid-battle, and at its end.</summary>
internal static class ReplayShots
{
    [Shots("replay")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GiveArmy((QVObjectID.AID_Footman, 30), (QVObjectID.AID_Archer, 30));
        game.StartRaid(townLevel: 3);
        game.Deploy(QVObjectID.AID_Footman, 1, 22, 30);
        game.Deploy(QVObjectID.AID_Archer, 22, 42, 30);
        game.FinishRaid();
        game.ReturnHome();

        game.OpenReplay(VZPlayerManager.instance.battleData.BattleID!);
        game.Run(20);
        studio.Shoot("replay-playing");
        game.FinishReplay(speed: 4);
        studio.Shoot("replay-over");
    }
}
