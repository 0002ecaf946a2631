/*
 * Takes the defences in the player's own village and the troops in a raid. Refill and Take belong
 * to one group and TakeFight to another, so the raid can be taken alone. Both village jobs change
 * the player or the town first and then work the buildings through their operation buttons.
 * TakeFight deploys its army and follows the fight until a bubble of text appears.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The ambush window, the defences as their owner sees them, and every troop going against them.</summary>
internal static class DefenceShots
{
    /// <summary>A bomb tower's crystal refill with too few crystals, which the diamond exchange makes up.</summary>
    [Shots("defences")]
    private static void Refill(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer((_, player) => player.EventScore = 100);
        game.Grant(new Plot(BID_BombTower, 1, 4, 30));
        game.Select(BID_BombTower);
        game.Operate("4-FillRed");
        game.AnswerDialog(yes: true);
        game.Run(0.5);
        studio.Shoot("bomb-refill-exchange");
    }

    [Shots("defences")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer(
            (_, player) =>
            {
                // Counts through the enum, so the troop ids from AID_Footman to AID_Jakiro must be
                // consecutive. Those below AID_Cavalry get eight in store, the rest one. The store
                // is the server's, so the id goes through TID_C2S first.
                for (QVObjectID kind = AID_Footman; kind <= AID_Jakiro; kind++)
                    player.Army.Storage[QVUtility.TID_C2S(kind)] = kind < AID_Cavalry ? 8 : 1;
            }
        );
        game.GrantTown(level: 8);
        game.Select(BID_GoldMine);
        game.Operate("5-EditAmbush");
        game.Click("AmbushSystem/Troops/Grid/Archer");
        game.Click("AmbushSystem/Troops/Grid/Archer");
        game.Run(0.5);
        studio.Shoot("ambush");

        game.Click("AmbushSystem/Frame/Close");
        game.Run(1);
        studio.Shoot("ambush-sign");

        game.Select(BID_FireBombard);
        QVCamera.instance.Size = 11;
        game.Run(1);
        studio.Shoot("defence-range");
    }

    [Shots("troops")]
    private static void TakeFight(Studio studio)
    {
        using var game = studio.Play();
        QVObjectID[] kinds = [.. Enum.GetValues<QVObjectID>().Where(kind => kind.IsTroop())];
        game.GiveArmy([.. kinds.Select(kind => (kind, 2))]);
        VZBattleSceneManager raid = game.StartRaid(townLevel: 8);
        game.LookAt(Sandbox.CentreOf(9, 22));
        // The kinds stand side by side: the first at 1, 14, the next at 1, 15 and so on. The last
        // kind in the list is left out of this row.
        foreach ((int i, QVObjectID kind) in kinds[..^1].Index())
            game.Deploy(kind, 1, 14 + i, count: 2);
        game.DeployAlong(AID_Airship, new MapPos(1, 18), new MapPos(10, 22));
        game.Run(0.4);
        studio.Shoot("troops-aiming");

        game.Run(6);
        // Troops with an even uID get the fog and the others the rage, so one picture can show
        // both states.
        foreach (QVObject troop in raid.mDictArmy)
            troop.AddExState(troop.uID % 2 == 0 ? new FogState.Data(null, 900) : new RageState.Data(null, 0.3f));
        game.Until(() => UIRoots.ObjectUI.GetInChildren<BubbleText>() != null, seconds: 30);
        game.Run(0.15);
        // The bubble is looked up again and must still be there after the 0.15 seconds, or this
        // line throws. Its height is set to 0 so that the camera aims at the ground below it.
        QVCamera.instance.SetTargetPosition(UIRoots.ObjectUI.GetInChildren<BubbleText>()!.worldPosition with { Y = 0 });
        game.Step();
        studio.Shoot("troops-fighting");
    }
}
