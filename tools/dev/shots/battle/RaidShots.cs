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

        foreach (AUAgent slot in raid.military.Where(slot => !slot.Id.IsSpell()))
            for (int i = 0; i < slot.m_Remain; i++)
                game.Deploy(slot.Id, 42, 14 + i % 16);
        game.LookAt(new Vector3(8, 0, 0));
        game.Run(12);
        studio.Shoot("raid-fight");
        game.FinishRaid();
        studio.Shoot("raid-ruins");
    }
}
