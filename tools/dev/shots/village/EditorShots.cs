/*
 * Photographs a speed-up on an upgrade, the saved layouts with their editor, and a visit, all in
 * one session. Each part has to leave its screen before the next begins: the upgrade is reverted,
 * the editor is left through its dialog, and AwaitMode holds the script until the game has changed
 * mode.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>Saved layouts, speed-up cards and a visit with its heroes.</summary>
internal static class EditorShots
{
    [Shots("editor")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GrantTown(5);
        game.GiveHeroes(2, HID_Centurion);
        game.GiveItems(("2070002", 5), ("2070003", 1));

        game.Select(BID_GoldMine);
        game.Home.Upgrade();
        game.Run(1);
        game.Operate("2-Hasten");
        Shoot("speed-up");
        game.Strike(Key.Escape);
        // The mine lets go, and the corner's row of buttons comes back from under its operations.
        game.Home.RevertBuilding();
        game.Run(1);

        game.OpenLayouts();
        Shoot("layouts");
        game.Strike(Key.Escape);
        game.Run(1);

        game.EditLayout(2);
        // Picks the tray's second card, so the tray must hold at least two.
        game.Click(game.TrayCards[1].Object);
        Shoot("layout-empty");
        game.UseEditorTool("Copy");
        game.Select(BID_TownCenter);
        Shoot("layout-copied");
        game.Click("FormEditModeUI/TopLeft/Exit");
        game.AnswerDialog(true);
        game.AwaitMode(GameMode.MODE_Build);

        // The player visits their own village by their own GUID, so no second player has to be
        // made.
        FriendUI.Visit(VZPlayerManager.Me.GUID);
        game.AwaitMode(GameMode.MODE_Friend);
        game.Select(BID_TownCenter);
        Shoot("visit");
        game.Click("FriendUI/AnchorButtomRight/Heroes");
        Shoot("visit-heroes");

        void Shoot(string name)
        {
            game.Run(2);
            studio.Shoot(name);
        }
    }
}
