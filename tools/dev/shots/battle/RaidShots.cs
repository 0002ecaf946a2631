/*
 * Plays one raid on a level 4 village and pictures it before the attack, in mid-fight, with a hero
 * under the clock, and once finished. The clock picture needs a living hero, so it is taken before
 * FinishRaid.
 */
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>A raid from the first look to the ruins.</summary>
internal static class RaidShots
{
    [Shots("raid")]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        game.GiveChampions([HID_Centurion, HID_IceQ], (AID_Archer, 5));
        game.GiveArmy((AID_Footman, 30), (AID_Archer, 30), (AID_Cavalry, 8), (TMID_Rage, 1));
        VZBattleSceneManager raid = game.StartRaid(townLevel: 4);
        studio.Shoot("raid-scouting");

        // Spells are left out. The units are spread along one edge, y 14 to 29, and the
        // seventeenth starts again at 14.
        foreach (AUAgent slot in raid.military.Where(slot => !slot.Id.IsSpell()))
            for (int i = 0; i < slot.m_Remain; i++)
                game.Deploy(slot.Id, 42, 14 + i % 16);
        game.LookAt(new Vector3(8, 0, 0));
        game.Run(12);
        studio.Shoot("raid-fight");
        BringUnderTheClock(game, raid);
        studio.Shoot("raid-hero-under-clock");
        game.FinishRaid();
        studio.Shoot("raid-ruins");
    }

    /// <summary>Moves the view so that a hero stands under the battle's clock, where his level has to drop clear.</summary>
    private static void BringUnderTheClock(GameSession game, VZBattleSceneManager raid)
    {
        // Takes the first hero still alive; if all have fallen, First throws.
        Hero hero = raid
            .military.OfType<VZBattleSceneManager.HeroAgent>()
            .Select(slot => slot.Hero)
            .First(h => h.Alive())!;
        Camera view = QVCamera.instance.camera;
        Vector2 centre = new(Screen.Width / 2f, Screen.Height / 2f);
        // Forty interface units below the top edge, turned into pixels: at 0.5 units per pixel
        // that is 80 pixels.
        Vector2 clock = new(Screen.Width / 2f, Screen.Height - 40 / UIScreen.UnitsPerPixel);
        Vector2 at = view.WorldToScreen(hero.Object.Position).XY();
        // Looks at the ground point that lies as far from the hero as the screen's centre lies
        // from the clock. On a 1000 by 800 screen with the clock at (500, 720) and the hero at
        // (600, 300), that is the point under (600, -20); once it is centred, the hero stands 320
        // pixels above the centre, at the clock.
        game.LookAt(view.ScreenToRay(centre + at - clock).AtHeight(0));
        game.Run(0.5f);
    }
}
