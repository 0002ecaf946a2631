/*
 * Pictures the ambush window while it is open, the mine after it is closed, and then a selected
 * defence, all in one session whose player has troops in store.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The ambush window, and the defences as their owner sees them.</summary>
internal static class DefenceShots
{
    [Shots("defences")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.OnServer(
            (_, player) =>
            {
                // Both ends are included: ids below AID_Cavalry get 8, the rest 1. Storage is
                // keyed by what TID_C2S returns, not by the kind itself.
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
}
