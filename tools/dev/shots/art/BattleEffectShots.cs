/*
 * Pictures three kinds of weather at home, then starts a raid in the same session and saves one
 * picture after each spell. The spells are cast into a single ongoing battle, so later pictures
 * also show what the earlier spells and the fighting have done.
 */
using Quorvane;
using Vantor.Playtest;
using static Vantor.Scene.QVObjectID;

namespace Vantor.Dev;

/// <summary>Shots, spells and skills in the thick of a raid, and the weather at home.</summary>
internal static class BattleEffectShots
{
    [Shots("fray", AnyLanguage = true)]
    private static void Take(Studio studio)
    {
        using var game = studio.Play();
        foreach (MapEffect weather in new[] { MapEffect.Rain, MapEffect.Snow, MapEffect.Water })
            MapEffectManager.SetActive(weather, true);
        game.LookAt(new(20, 0, -20));
        game.Run(6);
        studio.Shoot("fray-weather");

        QVObjectID[] troops = [AID_Footman, AID_Archer, AID_Minotaur, AID_Griffin, AID_Jakiro, AID_Flamen, AID_Harpy];
        QVObjectID[] spells = [TMID_Meteor, TMID_Frozen, TMID_Rage, TMID_Tornado, TMID_Recover, TMID_Fog];
        QVObjectID[] heroes = [HID_Zeus, HID_DragonK, HID_Sylph];
        game.GiveChampions(heroes);
        game.GiveArmy([.. troops.Select(kind => (kind, 5)), .. spells.Select(kind => (kind, 1))]);
        game.StartRaid(townLevel: 8);
        // One index runs over troops and heroes: the seven troops land at 17 to 23, the three
        // heroes at 24 to 26.
        foreach ((int i, QVObjectID kind) in troops.Concat(heroes).Index())
            game.Deploy(kind, 1, 17 + i, count: kind.IsHero() ? 1 : 5);
        game.LookAt(Sandbox.CentreOf(10, 22));
        game.Run(6);
        foreach ((int i, QVObjectID kind) in spells.Index())
        {
            // Rage, recover and fog land near the side where the troops entered, the other spells
            // deeper in.
            game.Deploy(kind, kind is TMID_Rage or TMID_Recover or TMID_Fog ? 6 : 19, 20 + i);
            game.Run(1.25);
            studio.Shoot($"fray-{i + 1}");
        }
    }
}
