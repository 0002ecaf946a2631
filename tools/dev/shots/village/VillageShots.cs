/*
 * Photographs the home village in one session, from a new player's town to a full one. Most
 * pictures go through the local Shoot, which lets two seconds pass first; the level-up is taken
 * directly after one second, while its animation still plays.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>The home village and its screen.</summary>
internal static class VillageShots
{
    [Shots("village")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.Click("BuildUI/PanelAdv/AnchorButtomRight/Stretch");
        Shoot("village");

        QVGlobal.instance.levelupAnimation.Play(2);
        game.Run(1);
        studio.Shoot("village-level-up");
        // The animation hides itself when it is over; without this wait it could cover the next
        // picture.
        game.Until(() => !QVGlobal.instance.levelupAnimation.Object.ActiveSelf);

        game.Select(BID_GoldMine);
        Shoot("village-selected");

        game.Home.Upgrade();
        game.Run(3);
        game.Click("BuildUI/Panel/AnchorTop/Worker");
        Shoot("village-builders");
        game.Click(new Vector2(Screen.Width / 2, 200));

        game.StartPlacing(BID_Farm, 12, 14);
        Shoot("village-placing");

        // Range(17, 8) gives x from 17 to 24, so eight walls stand side by side and 1-SelectVol
        // has a row to select.
        game.SetUpVillage([
            (BID_TownCenter, 5, 16, 22),
            (BID_Hut, 1, 22, 24),
            .. Enumerable.Range(17, 8).Select(x => (BID_Wall, 2, x, 20)),
        ]);
        game.Select(game.Building(BID_Wall, 4));
        game.Operate("1-SelectVol");
        Shoot("village-row");

        game.SetUpFullVillage();
        QVCamera.instance.Zoom(8);
        Shoot("village-full");

        void Shoot(string name)
        {
            game.Run(2);
            studio.Shoot(name);
        }
    }
}
